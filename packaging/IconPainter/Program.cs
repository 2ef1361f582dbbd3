using BrainGames.IconPainter;
using BrainGames.Shell.Art;

// Writes the icon at the sizes desktops ask for (DIR/SIZExSIZE.png), and the same icon as a
// Windows icon file (DIR/BrainGames.ico) and a macOS one (DIR/BrainGames.icns).
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: BrainGames.IconPainter OUTPUT-FOLDER");
    return 2;
}
var folder = args[0];
Directory.CreateDirectory(folder);
foreach (var size in new[] { 16, 22, 24, 32, 48, 64, 128, 256, 512 })
{
    var path = Path.Combine(folder, $"{size}x{size}.png");
    File.WriteAllBytes(path, AppIconPainter.PaintPng(size));
    Console.WriteLine(path);
}
File.WriteAllBytes(Path.Combine(folder, "BrainGames.ico"), WindowsIcon.Build(AppIconPainter.PaintPng));
File.WriteAllBytes(Path.Combine(folder, "BrainGames.icns"), MacIcon.Build(AppIconPainter.PaintPng));
Console.WriteLine(Path.Combine(folder, "BrainGames.ico"));
Console.WriteLine(Path.Combine(folder, "BrainGames.icns"));
return 0;
