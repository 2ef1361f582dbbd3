using BrainGames.Shell.Art;

// Writes the desktop icon at the sizes desktops ask for: DIR/SIZExSIZE.png.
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
return 0;
