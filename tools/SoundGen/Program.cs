/*
 * Runs the recipes of SoundBook one after another and hands each one's samples to WavWriter at
 * Synth's sample rate. The recipe's name becomes the file name, and a file already there is
 * replaced.
 */
using FruitMerge.Tools.SoundGen;

// Synthesises the game's short sounds and writes them as WAV files into content/Audio.
// Usage: dotnet run --project tools/SoundGen [repository root]
var root = args.Length > 0 ? Path.GetFullPath(args[0]) : FindRoot(AppContext.BaseDirectory) ?? FindRoot(Directory.GetCurrentDirectory());
if (root is null)
{
    Console.Error.WriteLine("SoundGen: cannot find the repository root (FruitMerge.slnx); pass it as the first argument");
    return 1;
}

var outDir = Path.Combine(root, "content", "Audio");
Directory.CreateDirectory(outDir);
foreach (var (name, make) in SoundBook.All)
{
    var samples = make();
    var path = Path.Combine(outDir, name + ".wav");
    WavWriter.Write(path, samples, Synth.SampleRate);
    // The samples are mono, so count over rate is the length: 1764 / 22050 gives 0.08 s.
    Console.Out.WriteLine($"{path}: {samples.Length / (double)Synth.SampleRate:0.00} s");
}

return 0;

// Returns the nearest folder at or above start that holds FruitMerge.slnx, else null.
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
