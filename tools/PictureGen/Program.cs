using FruitMerge.Tools.PictureGen;
using StbImageWriteSharp;

// Paints the atlas of the sample skeleton (rounded parts of a small fruit character) into content/Spine, and the
// play field's pictures and fruit templates into content/Gameplay and content/Prefab/Fruit.
// The regions must match the "atlas" of content/Spine/fruit_buddy.json.
// Usage: dotnet run --project tools/PictureGen [repository root]
var root = args.Length > 0 ? Path.GetFullPath(args[0]) : FindRoot(AppContext.BaseDirectory) ?? FindRoot(Directory.GetCurrentDirectory());
if (root is null)
{
    Console.Error.WriteLine("PictureGen: cannot find the repository root (FruitMerge.slnx); pass it as the first argument");
    return 1;
}

var ink = Rgb.Hex(0x3A2A20);
var canvas = new Canvas(128, 64);
canvas.RoundedBox(0, 0, 64, 64, 26f, Rgb.Hex(0xFF9A3C), ink, 3f);       // body
canvas.Circle(88f, 24f, 24f, Rgb.Hex(0xFFD23C), ink, 3f);               // head
canvas.RoundedBox(112, 0, 16, 48, 8f, Rgb.Hex(0xFF7A2C), ink);           // arm
canvas.Circle(72f, 56f, 8f, Rgb.Hex(0xFFFFFF), ink);                     // eye open: white ...
canvas.Circle(73f, 57f, 4f, Rgb.Hex(0x201810), ink, 0f);                 // ... with its pupil
canvas.RoundedBox(80, 54, 16, 5, 2.5f, ink, ink, 0f);                    // eye shut
canvas.RoundedBox(96, 48, 32, 16, 8f, Rgb.Hex(0x6CCB4A), Rgb.Hex(0x2E6B22)); // leaf

var path = Path.Combine(root, "content", "Spine", "fruit_buddy.png");
Directory.CreateDirectory(Path.GetDirectoryName(path)!);
using (var stream = File.Create(path))
{
    new ImageWriter().WritePng(canvas.Pixels, canvas.Width, canvas.Height, ColorComponents.RedGreenBlueAlpha, stream);
}

Console.Out.WriteLine($"{path}: {canvas.Width} x {canvas.Height}");

// the eleven fruits, their templates, and the play field's container and limit line
for (var level = 1; level <= FruitArt.Levels.Length; level++)
{
    var name = level.ToString(System.Globalization.CultureInfo.InvariantCulture);
    WritePng(root, Path.Combine("content", "Gameplay", "Fruits", name + ".png"), FruitArt.Paint(level));
    var template = Path.Combine(root, "content", "Prefab", "Fruit", name + ".template.json");
    Directory.CreateDirectory(Path.GetDirectoryName(template)!);
    File.WriteAllText(template, FruitArt.Template(level).ReplaceLineEndings("\n"));
}

WritePng(root, Path.Combine("content", "Gameplay", "Field", "box.png"), FieldArt.Box());
WritePng(root, Path.Combine("content", "Gameplay", "Field", "line.png"), FieldArt.Line());
return 0;

static void WritePng(string root, string relative, Canvas picture)
{
    var file = Path.Combine(root, relative);
    Directory.CreateDirectory(Path.GetDirectoryName(file)!);
    using var stream = File.Create(file);
    new ImageWriter().WritePng(picture.Pixels, picture.Width, picture.Height, ColorComponents.RedGreenBlueAlpha, stream);
    Console.Out.WriteLine($"{file}: {picture.Width} x {picture.Height}");
}

static string? FindRoot(string start)
{
    for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
    {
        if (File.Exists(Path.Combine(dir.FullName, "FruitMerge.slnx")))
        {
            return dir.FullName;
        }
    }

    return null;
}
