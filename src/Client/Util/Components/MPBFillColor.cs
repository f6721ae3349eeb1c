using FruitMerge.Engine.Core;
using FruitMerge.Engine.Rendering;

namespace FruitMerge.Client.Util.Components;

/// <summary>
/// Sets "_FillColor" and "_FillPhase" of its object's mesh renderer through a property block of its own, so
/// renderers sharing a material flash apart. The setters write into the block only; the Apply calls hand it to
/// the renderer. Without a mesh renderer the block is kept but reaches nothing (logged once when created).
/// </summary>
public sealed class MPBFillColor : Component
{
    private static readonly int FillColorId = Shader.PropertyToId("_FillColor");
    private static readonly int FillPhaseId = Shader.PropertyToId("_FillPhase");

    private MeshRenderer? meshRenderer;
    private MaterialPropertyBlock? propertyBlock;

    public Color color { get; set; }

    public float phase { get; set; }

    public MaterialPropertyBlock? PropertyBlock => propertyBlock;

    // the block is made on first need too: code may set values before the object first wakes
    private MaterialPropertyBlock Block => propertyBlock ??= new MaterialPropertyBlock();

    public void SetProperty(Color fillColor, float fillPhase)
    {
        Block.SetColor(FillColorId, fillColor);
        Block.SetFloat(FillPhaseId, fillPhase);
    }

    public void SetProperty(Color fillColor) => Block.SetColor(FillColorId, fillColor);

    public void SetProperty(float fillPhase) => Block.SetFloat(FillPhaseId, fillPhase);

    public void ApplyPropertyBlock(Color fillColor, float fillPhase)
    {
        SetProperty(fillColor, fillPhase);
        ApplyPropertyBlock();
    }

    public void ApplyPropertyBlock(Color fillColor)
    {
        SetProperty(fillColor);
        ApplyPropertyBlock();
    }

    public void ApplyPropertyBlock(float fillPhase)
    {
        SetProperty(fillPhase);
        ApplyPropertyBlock();
    }

    public void ApplyPropertyBlock()
    {
        meshRenderer ??= GetComponent<MeshRenderer>();
        if (meshRenderer)
        {
            meshRenderer!.SetPropertyBlock(Block);
        }
    }

    /// <summary>Writes <see cref="color"/> and <see cref="phase"/>, then hands the block to the renderer.</summary>
    public void ApplyComponentPropertyBlock() => ApplyPropertyBlock(color, phase);

    protected override void Awake()
    {
        meshRenderer = GetComponent<MeshRenderer>();
        _ = Block;
        if (!meshRenderer)
        {
            LogUtil.LogWarning($"[MPBFillColor]{Name} has no mesh renderer; its fill reaches nothing");
        }
    }

    protected override void OnDestroy()
    {
        propertyBlock?.Clear();
        propertyBlock = null;
    }
}
