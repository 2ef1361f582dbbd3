using System.Buffers.Binary;
using BrainGames.Art;
using BrainGames.Platform.Systems;
using SkiaSharp;

namespace BrainGames.Tests.Art;

/// <summary>
/// The face for the letters in the pictures and for the window's labels, as each system's way of
/// finding it works here: fontconfig for Linux, Skia's font manager (which on Windows and macOS
/// speaks to their font services) for the others. The machine the tests run on has a bold sans.
/// </summary>
public class SystemFontTests
{
    [Theory]
    [InlineData(DesktopSystem.Linux)]
    [InlineData(DesktopSystem.Windows)]
    [InlineData(DesktopSystem.MacOS)]
    public void Each_system_s_lookup_finds_a_bold_face_with_the_letters_and_hands_the_labels_the_same_face_as_a_file(DesktopSystem system)
    {
        var (face, why) = SystemFont.Find(system);

        Assert.True(face is not null, why);
        Assert.True(face.ContainsGlyphs("BrainGames12345"));
        Assert.True(face.FontWeight >= (int)SKFontStyleWeight.SemiBold, $"{face.FamilyName} weighs {face.FontWeight}");
        var data = SystemFont.DataOf(system, () => (face, why));
        Assert.True(data.Bytes is not null, data.Why);
        using var reread = SKTypeface.FromData(SKData.CreateCopy(data.Bytes));
        Assert.NotNull(reread);
        Assert.Equal((face.FamilyName, face.GlyphCount), (reread.FamilyName, reread.GlyphCount));
    }

    [Fact]
    public void A_font_service_without_any_of_the_faces_gives_no_face_and_names_what_it_asked_for()
    {
        var (face, why) = SystemFont.FromFontManager(SKFontManager.Default, ["No Such Face", "Nor This One"]);

        Assert.Null(face);
        Assert.Equal("the system's font service has none of No Such Face, Nor This One in bold", why);
        var data = SystemFont.DataOf(DesktopSystem.Windows, () => (face, why));
        Assert.Null(data.Bytes);
        Assert.Equal(why, data.Why);
    }

    [Fact]
    public void A_face_that_lives_in_a_collection_is_handed_over_as_a_file_of_that_face_alone()
    {
        var (face, why) = SystemFont.Find(DesktopSystem.Linux);
        Assert.True(face is not null, why);
        using var stream = face.OpenStream(out _);
        var single = new byte[stream.Length];
        stream.Read(single, single.Length);
        using var inCollection = SKTypeface.FromData(SKData.CreateCopy(Collection(single)), 0);
        Assert.NotNull(inCollection);

        var bytes = SingleFaceFont.Bytes(inCollection);

        Assert.NotNull(bytes);
        Assert.NotEqual("ttcf"u8.ToArray(), bytes.AsSpan(0, 4).ToArray());
        using var reread = SKTypeface.FromData(SKData.CreateCopy(bytes));
        Assert.NotNull(reread);
        Assert.Equal((face.FamilyName, face.GlyphCount, face.FontWeight), (reread.FamilyName, reread.GlyphCount, reread.FontWeight));
        Assert.True(reread.ContainsGlyphs("BrainGames12345 äöü"));
        Assert.Equal(face.GetTableTags().Order(), reread.GetTableTags().Order());
    }

    /// <summary>A font collection of one face: its header, then the face with its tables' places moved past the header.</summary>
    private static byte[] Collection(byte[] font)
    {
        const int header = 16;
        var collection = new byte[header + font.Length];
        "ttcf"u8.CopyTo(collection);
        BinaryPrimitives.WriteUInt32BigEndian(collection.AsSpan(4), 0x00010000);
        BinaryPrimitives.WriteUInt32BigEndian(collection.AsSpan(8), 1);
        BinaryPrimitives.WriteUInt32BigEndian(collection.AsSpan(12), header);
        font.CopyTo(collection, header);
        var tables = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        for (var i = 0; i < tables; i++)
        {
            var offset = collection.AsSpan(header + 12 + 16 * i + 8, 4);
            BinaryPrimitives.WriteUInt32BigEndian(offset, BinaryPrimitives.ReadUInt32BigEndian(offset) + header);
        }
        return collection;
    }
}
