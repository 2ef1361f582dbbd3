/*
 * Breaks a running game scene on purpose and checks that the matching monkey rule speaks up. Each
 * test launches a scene, calls Check once to show that the untouched scene gives null, then
 * changes objects or fields directly and looks for a telling word in the message. The order of
 * calls matters, because a rule can only notice that something moved by comparing with what an
 * earlier Check saw.
 */
using System.Numerics;
using BrainGames.Games.DragAndDrop;
using BrainGames.Games.Memory;
using BrainGames.Playtest.Monkey;
using BrainGames.Platform.Rendering;
using BrainGames.Platform.UI;
using BrainGames.Shell;

namespace BrainGames.Tests.Monkey;

/// <summary>The monkey's rules hold on a real scene left alone, and speak up when the scene is made to break them.</summary>
public class MonkeyRuleTests
{
    [Fact]
    public void A_placed_item_that_moves_or_comes_back_is_caught()
    {
        var host = GameTestHost.Launch("DandDLevel1");
        var rule = GameRules.All().OfType<PlacedStaysPutRule>().Single(r => r.What == "drag-and-drop item");
        Assert.Null(rule.Check(host));
        var item = host.Runtime.Objects.First(o => o.GetComponent<DragDrop>() is not null);
        // A disabled DragDrop with a clear picture is what the rule accepts as a placed item, so
        // the next Check passes and becomes the state later checks compare with.
        item.RequireComponent<DragDrop>().Enabled = false;
        item.RequireComponent<Image>().Color = Color.Clear;
        Assert.Null(rule.Check(host));

        item.WorldPosition += new Vector3(1, 0, 0);
        Assert.Contains("moved", rule.Check(host));

        // Undoing the shift leaves the visible colour as the one thing still wrong, so the message
        // must be about the item's return.
        item.WorldPosition -= new Vector3(1, 0, 0);
        item.RequireComponent<Image>().Color = Color.White;
        Assert.Contains("came back", rule.Check(host));
    }

    [Fact]
    public void A_board_with_a_picture_on_three_cards_or_a_found_card_reacting_again_is_caught()
    {
        var host = GameTestHost.Launch("2x2 Memory");
        var rule = new MemoryBoardRule();
        Assert.Null(rule.Check(host));
        var board = host.Component<MemoryController>();

        var card = board.btns[0];
        card.Interactable = false;
        card.Owner.RequireComponent<Image>().Color = Color.Clear;
        Assert.Null(rule.Check(host));
        card.Interactable = true;
        Assert.Contains("reacts again", rule.Check(host));

        // Picks the first card whose picture differs from card 0 and gives it that picture. With
        // pairs a, a, b, b this makes a, a, a, b. The new rule below has no memory of the card
        // tampered with above.
        var other = board.gameMemoryImages.FindIndex(p => p.Name != board.gameMemoryImages[0].Name);
        board.gameMemoryImages[other] = board.gameMemoryImages[0];
        Assert.Contains("cards", new MemoryBoardRule().Check(host));
    }

    [Fact]
    public void Counters_out_of_their_range_are_caught()
    {
        var host = GameTestHost.Launch(SceneNames.StartScene);
        var rule = new ProcessValuesRule();
        Assert.Null(rule.Check(host));
        MenuScript.dragDropCount = -1;
        Assert.Contains("dragDropCount", rule.Check(host));
    }
}
