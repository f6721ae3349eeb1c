/*
 * Builds a fixed grid of panels under a root supplied by the caller, who also supplies the picture
 * and, if wanted, a text colour. Each panel is placed by PanelX and PanelY, which are public so
 * that callers can compute the same positions. The total is 30 * (1 panel + 1 background + 3 * 3
 * items) = 330 objects, so changing either constant changes the measured load.
 */
using FruitMerge.Engine.Rendering;
using FruitMerge.Engine.UI;

namespace FruitMerge.Engine.Bench;

/// <summary>
/// The 330-object screen both UI benches draw: 30 panels, each a framed background, three texts, three pictures and
/// three dots, tied to the root by relations, so resizing the root moves every one.
/// </summary>
public static class PanelScreen
{
    public const int Panels = 30;
    /// <summary>
    /// Items are 70 apart from x = 10, so the third ends at 210 inside the 220 wide panel; a fourth
    /// would start at 220, outside it.
    /// </summary>
    public const int PerPanel = 3;

    /// <summary>
    /// Three columns, 235 apart: panel 7 is in column 1, at x = 245.
    /// </summary>
    public static float PanelX(int p) => 10 + (p % 3 * 235);

    /// <summary>
    /// Integer division picks the row before scaling: panel 7 is in row 2, at y = 260.
    /// </summary>
    public static float PanelY(int p) => 10 + (p / 3 * 125);

    public static void Build(GComponent root, Texture2D picture, Color? textColor = null)
    {
        for (var p = 0; p < Panels; p++)
        {
            var panel = new GComponent { name = "panel" + p, opaque = true };
            panel.SetXY(PanelX(p), PanelY(p));
            panel.SetSize(220, 115);
            root.AddChild(panel);
            panel.AddRelation(root, RelationType.Left_Left, usePercent: true);
            panel.AddRelation(root, RelationType.Width, usePercent: true);

            var bg = new GGraph();
            bg.DrawRect(220, 115, 2f, Color.Black, Color.Gray);
            panel.AddChild(bg);
            bg.AddRelation(panel, RelationType.Size);
            for (var i = 0; i < PerPanel; i++)
            {
                var text = new GTextField { text = "Item " + i, fontSize = 18, autoSize = AutoSizeType.None, align = AlignType.Center };
                // Without a colour the text field keeps its own default.
                if (textColor is { } c)
                {
                    text.color = c;
                }

                text.SetXY(10 + (i * 70), 10);
                text.SetSize(60, 20);
                panel.AddChild(text);
                text.AddRelation(panel, RelationType.Center_Center);

                var icon = new GLoader { texture = picture, fill = FillType.Scale };
                icon.SetXY(10 + (i * 70), 40);
                icon.SetSize(60, 30);
                panel.AddChild(icon);
                icon.AddRelation(panel, RelationType.Center_Center);

                var dot = new GGraph();
                dot.DrawRect(20, 20, 0f, Color.Black, Color.Red);
                dot.SetXY(30 + (i * 70), 85);
                panel.AddChild(dot);
                dot.AddRelation(panel, RelationType.Right_Right);
            }
        }
    }
}
