using System.Numerics;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Rendering;

namespace FruitMerge.Engine.Tests.Rendering;

/// <summary>Small pieces the drawing tests share: a camera at the origin and plain textures.</summary>
internal static class RenderFixture
{
    /// <summary>Shows the whole design area: one world unit is 100 pixels, the origin at the centre (360, 640).</summary>
    public static Camera Camera()
    {
        var obj = new SceneObject("camera");
        obj.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        return obj.AddComponent<Camera>();
    }

    public static Texture2D Solid(string name, int width, int height, Color color)
    {
        var t = new Texture2D(name, width, height, new byte[width * height * 4]);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                t.SetPixel(x, y, color);
            }
        }

        return t;
    }

    public static MeshRenderer Quad(string name, Vector2 position, float size = 1f, Material? material = null)
    {
        var obj = new SceneObject(name);
        obj.Transform.LocalPosition = new Vector3(position, 0f);
        obj.AddComponent<MeshFilter>().Mesh = Mesh.CreateQuad(size, size);
        var r = obj.AddComponent<MeshRenderer>();
        r.Material = material;
        return r;
    }
}
