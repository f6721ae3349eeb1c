/*
 * Walks from the running program's directory up through its parents and returns the first
 * content/Fonts folder that holds Comfortaa-Bold.ttf, throwing once the root has been passed
 * without a match.
 */
namespace FruitMerge.Engine.Bench;

/// <summary>Finds the repository's content folder above the benchmark's output.</summary>
internal static class BenchContent
{
    public static string Fonts()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var fonts = Path.Combine(dir.FullName, "content", "Fonts");
            if (File.Exists(Path.Combine(fonts, "Comfortaa-Bold.ttf")))
            {
                return fonts;
            }
        }

        throw new DirectoryNotFoundException("content/Fonts not found above " + AppContext.BaseDirectory);
    }
}
