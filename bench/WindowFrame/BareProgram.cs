/*
 * Measures a hand-written drawing loop on the window library with no engine in between, as a
 * baseline for the engine's own frame time. Run opens a window, loads the font and textures, draws
 * warm-up and timed frames in one loop, and returns the mean of the timed ones. DrawScreen issues
 * the same draws for both routes, in design coordinates; only the camera and the surface beneath
 * it differ. The window has to exist before anything is loaded, and the resources are released
 * before it closes.
 */
using System.Numerics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace FruitMerge.WindowFrame.Bench;

/// <summary>
/// The floor: the window library alone drawing what the screen draws (per panel a framed background, three text
/// runs, three pictures and three dots; a skeleton's seven pictures; the effect's textured dots, added), the same picture,
/// font and window size. Either straight into the window scaled to fit, or, like the engine, into a design-size
/// render texture that is then presented.
/// </summary>
public static class BareProgram
{
    /// <summary>
    /// Together with the height, the coordinate space that DrawScreen works in, whatever the
    /// window's real size.
    /// </summary>
    private const int DesignWidth = 720;
    private const int DesignHeight = 1280;

    // as many as the effect shows at once
    private const int Dots = 32;

    /// <summary>
    /// Returns milliseconds per frame. The frames argument must be above zero because it divides
    /// the total; warmUp may be zero, in which case the first frame is timed too.
    /// </summary>
    public static double Run(int width, int height, bool throughTarget, int warmUp, int frames)
    {
        // Set before the window opens, so that the library's start-up information lines stay out
        // of the standard output the parent process reads.
        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        Rl.InitWindow(width, height, "bare");
        Rl.SetTargetFPS(0);
        // Null and 0 select the library's default character set. Glyphs are rasterised at 32
        // pixels but drawn at 18, so the bilinear filter below smooths the reduction.
        var font = Rl.LoadFontEx(Path.Combine(AppContext.BaseDirectory, "content", "Fonts", "OpenSans-Regular.ttf"), 32, null, 0);
        Rl.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        Texture2D picture;
        unsafe
        {
            // The array stays pinned only while the pixels are uploaded. The Image merely points
            // at managed memory, so it must not be passed to the library's own image unloading.
            fixed (byte* p = BenchScreen.Picture())
            {
                var image = new Image { Data = p, Width = BenchScreen.PictureSize, Height = BenchScreen.PictureSize, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                picture = Rl.LoadTextureFromImage(image);
            }
        }

        Rl.SetTextureFilter(picture, TextureFilter.Bilinear);
        var atlas = Rl.LoadTexture(Path.Combine(AppContext.BaseDirectory, "content", "Spine", "fruit_buddy.png"));
        Rl.SetTextureFilter(atlas, TextureFilter.Bilinear);
        Texture2D dot;
        unsafe
        {
            fixed (byte* p = BenchScreen.Dot())
            {
                var image = new Image { Data = p, Width = BenchScreen.DotSize, Height = BenchScreen.DotSize, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                dot = Rl.LoadTextureFromImage(image);
            }
        }

        Rl.SetTextureFilter(dot, TextureFilter.Bilinear);
        var target = Rl.LoadRenderTexture(DesignWidth, DesignHeight);
        Rl.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        string[] labels = ["Item 0", "Item 1", "Item 2"];

        // The smaller ratio keeps the whole design visible and its shape intact. A 720x1600 window
        // gives min(1, 1.25) = 1, leaving 320 spare pixels, so the picture starts 160 down.
        var zoom = MathF.Min((float)width / DesignWidth, (float)height / DesignHeight);
        // When drawing through the target the camera changes nothing, because scaling and centring
        // happen once, at presentation. Otherwise the camera applies both to every draw.
        var camera = new Camera2D
        {
            Zoom = throughTarget ? 1f : zoom,
            Offset = throughTarget ? Vector2.Zero : new Vector2((width - (DesignWidth * zoom)) / 2f, (height - (DesignHeight * zoom)) / 2f),
        };
        double total = 0;
        var clock = System.Diagnostics.Stopwatch.StartNew();
        for (var f = 0; f < warmUp + frames; f++)
        {
            // The measured span runs from here to the end of EndDrawing, so it covers submitting
            // the draws and presenting the frame, but not the loop's own bookkeeping.
            var start = clock.Elapsed.TotalMilliseconds;
            if (throughTarget)
            {
                Rl.BeginTextureMode(target);
            }
            else
            {
                Rl.BeginDrawing();
            }

            Rl.ClearBackground(Color.Black);
            Rl.BeginMode2D(camera);
            DrawScreen(f, font, picture, atlas, dot, labels);
            Rl.EndMode2D();
            if (throughTarget)
            {
                // The target has to be closed before the window's frame starts; from here on,
                // draws go to the window.
                Rl.EndTextureMode();
                Rl.BeginDrawing();
                Rl.ClearBackground(Color.Black);
                var dest = new Rectangle((width - (DesignWidth * zoom)) / 2f, (height - (DesignHeight * zoom)) / 2f, DesignWidth * zoom, DesignHeight * zoom);
                // The negative source height flips the picture, since render textures are stored
                // bottom row first and would otherwise appear upside down.
                Rl.DrawTexturePro(target.Texture, new Rectangle(0, 0, DesignWidth, -DesignHeight), dest, Vector2.Zero, 0f, Color.White);
            }

            Rl.EndDrawing();
            if (f >= warmUp)
            {
                total += clock.Elapsed.TotalMilliseconds - start;
            }
        }

        Rl.UnloadRenderTexture(target);
        Rl.UnloadTexture(atlas);
        Rl.UnloadTexture(dot);
        Rl.UnloadTexture(picture);
        Rl.UnloadFont(font);
        Rl.CloseWindow();
        return total / frames;
    }

    private static void DrawScreen(int frame, Font font, Texture2D picture, Texture2D atlas, Texture2D dot, string[] labels)
    {
        // Alternates the layout width between 720 and 700 as BenchScreen.Tick does, so positions
        // change every frame. On odd frames a 220-wide panel becomes about 213.9 wide.
        var grow = (frame & 1) == 0 ? 1f : 700f / 720f;
        for (var p = 0; p < BenchScreen.Panels; p++)
        {
            var x = BenchScreen.PanelX(p) * grow;
            var y = BenchScreen.PanelY(p);
            var panel = new Rectangle(x, y, 220 * grow, 115);
            Rl.DrawRectangleRec(panel, Color.Gray);
            Rl.DrawRectangleLinesEx(panel, 2f, Color.Black);
            for (var i = 0; i < BenchScreen.PerPanel; i++)
            {
                // Text, picture and dot are drawn column by column rather than grouped by kind, so
                // the bound texture keeps changing as it would with objects drawn in tree order.
                Rl.DrawTextEx(font, labels[i], new Vector2(x + 15 + (i * 70), y + 10), 18, 0f, Color.White);
                Rl.DrawTexturePro(picture, new Rectangle(0, 0, BenchScreen.PictureSize, BenchScreen.PictureSize), new Rectangle(x + 10 + (i * 70), y + 40, 60, 30), Vector2.Zero, 0f, Color.White);
                Rl.DrawRectangleRec(new Rectangle(x + 30 + (i * 70), y + 85, 20, 20), Color.Red);
            }

            // Drawn after panel 14 so that the skeleton covers the first fifteen panels and lies
            // under the rest, as child index 15 does in BenchScreen.
            if (p == 14)
            {
                // the skeleton: its seven pictures, turned a little each frame
                for (var s = 0; s < 7; s++)
                {
                    // Cuts the atlas into four columns and two rows; the integer division picks
                    // the row. For s = 5 that is column 1, row 1.
                    var src = new Rectangle(s % 4 * (atlas.Width / 4f), s / 4 * (atlas.Height / 2f), atlas.Width / 4f, atlas.Height / 2f);
                    // The origin (30, 30) is the middle of the 60-pixel square, so each piece
                    // turns about its own centre, 13 degrees ahead of the previous one.
                    Rl.DrawTexturePro(atlas, src, new Rectangle(360 + (s * 8), 1000 - (s * 10), 60, 60), new Vector2(30, 30), (frame + (s * 13)) % 360, Color.White);
                }
            }

            if (p == 23)
            {
                Rl.BeginBlendMode(BlendMode.Additive);
                for (var d = 0; d < Dots; d++)
                {
                    // Lays the dots on a spiral that shrinks and fades outwards. Dot 0 sits at the
                    // centre with size 20 and alpha 255; dot 16 has k = 0.5, hence radius 100,
                    // size 15 and alpha 127.
                    var k = d / (float)Dots;
                    var a = d * 2.4f;
                    var at = new Vector2(360 + (MathF.Cos(a) * 200 * k), 300 + (MathF.Sin(a) * 200 * k));
                    var size = 20f * (1f - (0.5f * k));
                    Rl.DrawTexturePro(dot, new Rectangle(0, 0, BenchScreen.DotSize, BenchScreen.DotSize), new Rectangle(at.X, at.Y, size, size), new Vector2(size / 2f, size / 2f), 0f, new Color(255, 200, 60, (int)(255 * (1f - k))));
                }

                Rl.EndBlendMode();
            }
        }
    }
}
