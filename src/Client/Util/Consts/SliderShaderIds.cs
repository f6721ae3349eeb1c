using FruitMerge.Engine.Rendering;

namespace FruitMerge.Client.Util.Consts;

/// <summary>The engine's ids of the slider shader properties, looked up once by name.</summary>
public static class SliderShaderIds
{
    public static readonly int Center = Shader.PropertyToId("_Center");
    public static readonly int Slider = Shader.PropertyToId("_Slider");
    public static readonly int SliderX = Shader.PropertyToId("_SliderX");
    public static readonly int SliderY = Shader.PropertyToId("_SliderY");
}
