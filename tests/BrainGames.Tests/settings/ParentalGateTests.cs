/*
 * Plays through the addition question that guards the settings page, from the start screen and
 * from the main menu. GateOpen scripts the question to 2 + 5, so "Answer7" is right and any other
 * tile is wrong; tests that use drawn numbers read them from the gate instead. Wrong answers add
 * to a static count on SplashScript that both screens' gates share, and the tests follow it up to
 * the third wrong answer, after which the start screen refuses to open the panel. Sounds, clips
 * and the current scene show how each tap was judged.
 */
using BrainGames.Platform.Animation;
using BrainGames.Platform.Hosting;
using BrainGames.Platform.Preferences;
using BrainGames.Platform.UI;
using BrainGames.Settings;
using BrainGames.Shell;

namespace BrainGames.Tests.Settings;

public class ParentalGateTests
{
    private const string Question = SettingsPanelParts.QuestionName;

    /// <summary>A start screen (or main menu) whose question is 2 + 5, with the panel brought up.</summary>
    private static HeadlessHost GateOpen(string scene = SceneNames.StartScene, IPreferencesStore? store = null)
    {
        // Each Answer gives a draw's bounds and its result: 2 from 0 to 9, then 5 from 0 to 7. The
        // second bound is 9 - 2 and is exclusive, which keeps the sum at 8 or less.
        var random = new ScriptedRandom().Answer(0, 9, 2).Answer(0, 7, 5);
        var host = GameTestHost.Create(store ?? GameTestHost.SoundOn(), random: random);
        host.Launch(scene);
        host.Step(1.0);
        OpenPanel(host);
        return host;
    }

    private static void OpenPanel(HeadlessHost host)
    {
        host.Tap("Settings");
        host.Step(0.5);
        Assert.True(host.IsShown(SettingsPanelParts.PanelName));
        // Drops the sound of opening the panel, so SoundsPlayed afterwards holds only what the
        // test itself causes.
        host.Audio.Clear();
    }

    private static AnimationPlayer PlayerOf(HeadlessHost host, string name) => host.Require(name).RequireComponent<AnimationPlayer>();

    [Fact]
    public void The_draws_cover_every_first_number_never_make_both_zero_and_never_pass_eight()
    {
        var host = GameTestHost.Launch(SceneNames.StartScene);
        var gate = host.Component<ChildLockScript>();
        var firsts = new HashSet<int>();
        // Many rounds are needed for all nine first numbers, 0 to 8, to turn up in the set
        // compared at the end.
        for (var i = 0; i < 5000; i++)
        {
            var first = gate.rastgeleSayiGetir1();
            var second = gate.rastgeleSayiGetir2(first);
            firsts.Add(first);
            Assert.InRange(first, 0, 8);
            // The sum is the number of the right tile. Keeping it between 1 and 8 is what makes
            // tiles 0 and 9 wrong for every question.
            Assert.InRange(first + second, 1, 8);
            if (first == 0) Assert.NotEqual(0, second);
            // A first number of 8 already uses up the whole sum, so 0 is all that is left for the
            // second.
            if (first == 8) Assert.Equal(0, second);
        }
        Assert.Equal(Enumerable.Range(0, 9), firsts.Order());
    }

    [Fact]
    public void The_question_joins_the_two_numbers_and_stays_the_same_for_every_answer_and_reopening()
    {
        var host = GameOpenWithWrongAnswerAndReopen(out var before);

        Assert.Equal("2 + 5 = ?", before);
        Assert.Equal(before, host.Require(Question).RequireComponent<TextLabel>().Text);
        Assert.Contains("2 + 5 = ?", host.TextsShown());

        // Every seed's question reads back from the numbers it drew.
        for (var seed = 1; seed <= 40; seed++)
        {
            // No scripted random here: the seed picks the numbers, so the text is compared with
            // the gate's own fields.
            var seeded = GameTestHost.Create(seed: seed);
            seeded.Launch(SceneNames.StartScene);
            var gate = seeded.Component<ChildLockScript>();
            Assert.Equal($"{gate.sayi1} + {gate.sayi2} = ?", gate.question.RequireComponent<TextLabel>().Text);
        }
    }

    private static HeadlessHost GameOpenWithWrongAnswerAndReopen(out string before)
    {
        var host = GateOpen();
        // Read before the wrong answer, so the caller can tell whether answering or reopening drew
        // a new question.
        before = host.Require(Question).RequireComponent<TextLabel>().Text;
        // One wrong answer brings the count to 1, still below the three that would stop the start
        // screen from reopening the panel.
        host.Tap("Answer3");
        host.Tap("Close");
        host.Step(0.5);
        OpenPanel(host);
        return host;
    }

    [Theory]
    [InlineData(SceneNames.StartScene)]
    [InlineData(SceneNames.MainMenu)]
    public void A_right_answer_first_time_clicks_and_opens_the_settings_leaving_the_count_at_zero(string scene)
    {
        var host = GateOpen(scene);

        host.Tap("Answer7");
        // Checked before stepping on, so the list holds the answer's click and nothing from the
        // settings page.
        Assert.Equal(["click"], host.SoundsPlayed);
        host.StepUntilScene(SceneNames.Settings, 3);
        Assert.Equal(0, SplashScript.hataliAyarlarGirisiSayisi);
    }

    /// <summary>
    /// Taps inside one frame, written "tap A3, move A7": each tap is a press and a release at the
    /// tile, the move takes the pointer on. The question is 2 + 5.
    /// </summary>
    public static TheoryData<string, int, bool, string> QuickTaps => new()
    {
        { "tap Answer3, move Answer7", 1, false, "wrong" },
        { "tap Answer7, move Answer3", 0, true, "click" },
        { "tap Answer3, tap Answer7", 1, true, "wrong click" },
        { "tap Answer7, tap Answer3", 1, true, "click wrong" },
        { "tap Answer3, tap Answer1, move Answer7", 2, false, "wrong wrong" },
    };

    [Theory]
    [MemberData(nameof(QuickTaps))]
    public void Quick_taps_inside_one_frame_count_as_the_tiles_they_were_made_on_in_their_order(string taps, int wrong, bool opens, string sounds)
    {
        var host = GateOpen();

        foreach (var step in taps.Split(", "))
        {
            var at = host.CenterOf(step.Split(' ')[1]);
            host.Move(at);
            // A "move" step ends at the Move above and only leaves the pointer over another tile.
            // A gate that judged a tap by where the pointer ends up would then pick the wrong
            // tile.
            if (step.StartsWith("tap", StringComparison.Ordinal)) host.Press(at).Release(at);
        }
        // One frame handles all the gathered input. For "tap Answer3, tap Answer7", 3 is wrong and
        // raises the count to 1, then 7 clicks and opens the settings, giving "wrong click".
        host.Frame();
        // Long enough for a right answer to change the scene, and for a wrong one to show that
        // nothing follows.
        host.Step(2.5);

        Assert.Equal(wrong, SplashScript.hataliAyarlarGirisiSayisi);
        Assert.Equal(opens ? SceneNames.Settings : SceneNames.StartScene, host.CurrentScene);
        Assert.Equal(sounds.Split(' '), host.SoundsPlayed);
    }

    [Theory]
    [InlineData("Answer0")]
    [InlineData("Answer9")]
    public void Zero_and_nine_are_always_wrong(string answer)
    {
        for (var seed = 1; seed <= 30; seed++)
        {
            var host = GameTestHost.Create(seed: seed);
            host.Launch(SceneNames.StartScene);
            host.Step(1.0);
            host.Tap("Settings");
            host.Step(0.5);
            host.Tap(answer);
            // The count is static, so expecting exactly 1 for every seed relies on it being back
            // at zero with each new host.
            Assert.Equal(1, SplashScript.hataliAyarlarGirisiSayisi);
            host.Step(1.5);
            Assert.Equal(SceneNames.StartScene, host.CurrentScene);
        }
    }

    [Fact]
    public void Two_wrong_answers_shake_the_question_and_keep_the_panel_then_the_right_one_opens_the_settings()
    {
        var host = GateOpen();

        foreach (var wrong in new[] { "Answer1", "Answer8" })
        {
            host.Tap(wrong);
            Assert.Equal(ChildLockScript.WrongAnswerClip, PlayerOf(host, Question).CurrentClipName);
            Assert.Equal(["wrong"], host.SoundsPlayed);
            host.Step(0.6);
            Assert.True(host.IsShown(SettingsPanelParts.PanelName));
            // Cleared in each round, so the sound check in the next round sees one "wrong" and not
            // two.
            host.Audio.Clear();
        }
        Assert.Equal(2, SplashScript.hataliAyarlarGirisiSayisi);

        host.Tap("Answer7");
        host.StepUntilScene(SceneNames.Settings, 3);
        // Passing the gate does not wipe earlier mistakes: the count stays at 2 in the settings
        // page.
        Assert.Equal(2, SplashScript.hataliAyarlarGirisiSayisi);
    }

    [Fact]
    public void The_third_wrong_answer_sounds_shakes_and_closes_the_panel_and_the_start_screen_refuses_after()
    {
        var host = GateOpen();
        host.Tap("Answer1");
        host.Tap("Answer2");
        // Removes the first two "wrong" sounds, so the check below is about the third answer
        // alone.
        host.Audio.Clear();

        host.Tap("Answer3");
        Assert.Equal(["wrong"], host.SoundsPlayed);
        Assert.Equal(ChildLockScript.WrongAnswerClip, PlayerOf(host, Question).CurrentClipName);
        // The shake and the closing slide run on different players, so one tap can start both and
        // neither replaces the other.
        Assert.Equal(ChildLockScript.CloseClip, PlayerOf(host, "MenuAnimations").CurrentClipName);
        Assert.Equal(3, SplashScript.hataliAyarlarGirisiSayisi);
        host.Step(0.6);
        Assert.False(host.IsShown(SettingsPanelParts.PanelName));

        host.Tap("Settings");
        host.Step(0.5);
        Assert.False(host.IsShown(SettingsPanelParts.PanelName));
        // The message may be broken over several lines on the screen, so line breaks become spaces
        // before the search.
        Assert.Contains(StartGameScript.TooManyWrongAnswers, string.Join(" ", host.TextsShown()).Replace("\n", " "));
    }

    [Fact]
    public void The_count_is_shared_by_the_start_screens_and_the_main_menus_gates_until_the_next_launch()
    {
        var host = GateOpen();
        // Two mistakes on the start screen leave the count at 2, so a single one in the main menu
        // makes three.
        host.Tap("Answer1");
        host.Tap("Answer2");
        host.Tap("Close");
        host.Step(0.5);
        host.TapAndArrive("Start", SceneNames.MainMenu);

        OpenPanel(host);
        // The scripted numbers were for the start screen's question. The main menu has its own, so
        // a wrong tile is worked out from its gate.
        host.Tap(WrongAnswerHere(host));
        Assert.Equal(3, SplashScript.hataliAyarlarGirisiSayisi);
        host.Step(0.6);
        Assert.False(host.IsShown(SettingsPanelParts.PanelName));

        // The main menu still opens its gate; the start screen no longer does.
        OpenPanel(host);
        host.Tap("Close");
        host.Step(0.5);
        host.TapAndArrive("Back", SceneNames.StartScene);
        host.Tap("Settings");
        host.Step(0.5);
        Assert.False(host.IsShown(SettingsPanelParts.PanelName));

        // The next launch starts with the splash, which clears the count.
        host.Launch(SceneNames.Splash);
        // The same host is launched again without resetting the statics, so it is the splash scene
        // that has to clear the count.
        host.StepUntilScene(SceneNames.StartScene, 5);
        host.Step(1.0);
        host.Tap("Settings");
        host.Step(0.5);
        Assert.True(host.IsShown(SettingsPanelParts.PanelName));
    }

    private static string WrongAnswerHere(HeadlessHost host)
    {
        var gate = host.Component<ChildLockScript>();
        // "Answer9" is wrong for any sum but 9, and "Answer0" covers that one. For 2 + 5 the
        // result is "Answer9".
        return gate.sayi1 + gate.sayi2 == 9 ? "Answer0" : "Answer9";
    }

    [Fact]
    public void With_sound_off_no_click_or_wrong_sound_plays_and_the_gate_works_the_same()
    {
        // An empty store has no sound preference, which counts as sound off.
        var host = GateOpen(store: new MemoryPreferencesStore());

        host.Tap("Answer4");
        Assert.Equal(ChildLockScript.WrongAnswerClip, PlayerOf(host, Question).CurrentClipName);
        Assert.Equal(1, SplashScript.hataliAyarlarGirisiSayisi);
        host.Tap("Answer7");
        host.StepUntilScene(SceneNames.Settings, 3);
        Assert.Empty(host.SoundsPlayed);
    }

    [Fact]
    public void The_close_button_clicks_and_slides_the_panel_away_without_counting()
    {
        var host = GateOpen();

        host.Tap("Close");
        Assert.Equal(["click"], host.SoundsPlayed);
        host.Step(0.5);
        Assert.False(host.IsShown(SettingsPanelParts.PanelName));
        Assert.Equal(0, SplashScript.hataliAyarlarGirisiSayisi);
    }

    [Theory]
    [InlineData(SettingsPanelParts.PanelName)]
    [InlineData(StartSceneBuilder.ExitConfirmationName)]
    public void A_dialogs_shade_fades_where_it_is_while_only_its_card_moves(string dialog)
    {
        var host = GameTestHost.Launch(SceneNames.StartScene);

        // The two dialogs open differently: the settings panel from its button, the exit
        // confirmation from the Escape key.
        if (dialog == SettingsPanelParts.PanelName) host.Tap("Settings");
        else host.PressKey(Platform.Input.Key.Escape);
        var shade = host.Require(SceneParts.DialogShadeName(dialog));
        var body = host.Require(SceneParts.DialogBodyName(dialog));
        var alphas = new List<float>();
        var cardMoved = false;
        for (var i = 0; i < 24; i++)
        {
            // Checked on every sampled frame, so a shade that moved or scaled only partway through
            // the animation would be caught too.
            Assert.Equal(System.Numerics.Vector3.Zero, shade.LocalPosition);
            Assert.Equal(System.Numerics.Vector2.One, shade.LocalScale);
            alphas.Add(shade.RequireComponent<Image>().Color.A);
            // Either kind of movement counts, since one check serves both dialogs: a slide changes
            // the position, a pop changes the scale.
            cardMoved |= body.LocalPosition != System.Numerics.Vector3.Zero || body.LocalScale != System.Numerics.Vector2.One;
            // The frame runs after the sampling, so the first alpha is taken near the start of the
            // fade and the last one 23 frames later.
            host.Frame();
        }
        Assert.True(alphas[0] < alphas[^1], "the shade fades in");
        Assert.Equal(PanelClips.ShadeAlpha, alphas[^1], 3);
        Assert.True(cardMoved, "the card slides or pops");
        // By the last frame the card must be at rest, at height 0 and full width, within the
        // rounding given.
        Assert.Equal(0f, body.LocalPosition.Y, 1);
        Assert.Equal(1f, body.LocalScale.X, 2);
    }
}
