using System.Globalization;
using System.Numerics;
using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Util;
using FruitMerge.Engine.Rendering;

namespace FruitMerge.Client.UI.Guidance;

/// <summary>
/// One guidance step on the Highest layer: the dimming mask with a hole over the target, the pointing hand, the tip
/// and the click area. Positions are the toolkit's local ones: the target's place in its parent is taken as a place
/// in this full-screen view, unless the step gives its own.
/// </summary>
public sealed partial class GuidanceUI : BaseUI
{
    public const float HandOffsetX = 0.8f;
    public const float HandOffsetY = 0.5f;
    public const float TipBelowHand = 10f;
    public const float TipAboveTarget = 160f;
    public const float TipStroke = 3f;

    private static readonly Color TipStrokeColor = new(0.227f, 0.165f, 0.125f, 1f);

    public GuidanceUI(GuidanceUICtrl uiCtrl)
        : base(uiCtrl)
    {
        Name = GuidanceModel.ViewName;
        this.uiCtrl = uiCtrl;
    }

    public GuidanceUICtrl uiCtrl { get; }

    public GuidanceModel? GuidanceModel { get; private set; }

    public NM_beginnersGuide.com_beginnersGuide? GuideComponent { get; private set; }

    public GuidanceStepRecord? Record { get; private set; }

    /// <summary>The step's row; none for a step the table lacks.</summary>
    public GuidanceVO? Row { get; private set; }

    /// <summary>Where the hand goes: the target's place (or the step's own), moved into the target's lower right.</summary>
    public Vector3 GetHandPosition()
    {
        var target = Record?.target;
        if (target is null)
        {
            return Vector3.Zero;
        }

        var basePoint = Record!.position ?? new Vector3(target.x, target.y, 0f);
        return basePoint + new Vector3(HandOffsetX * target.width, HandOffsetY * target.height, 0f);
    }

    /// <summary>Below the hand for <see cref="GuideHandDirection.Down"/>; above the target, by the tip's height, for <see cref="GuideHandDirection.UP"/>.</summary>
    public Vector3 GetTipPosition()
    {
        if (GuideComponent is not { } guide || Record is not { } record)
        {
            return Vector3.Zero;
        }

        var x = guide.group5.x;
        if (record.handDirection == GuideHandDirection.Down)
        {
            var hand = guide.com_hand;
            return new Vector3(x, hand.y + hand.height + TipBelowHand, 0f);
        }

        var targetY = record.target?.y ?? 0f;
        return new Vector3(x, targetY - guide.text4.textHeight - TipAboveTarget, 0f);
    }

    protected override void SetUIInfo(UIInfo info)
    {
        info.PackageName = "NM_beginnersGuide";
        info.ComponentName = "com_beginnersGuide";
        info.Layer = UILayer.Highest;
    }

    protected override void OnInit() => GuidanceModel = ModuleMgr?.GetModel(ModelNames.GuidanceModel) as GuidanceModel;

    protected override void OnBind()
    {
        GuideComponent = RootComponent as NM_beginnersGuide.com_beginnersGuide;
        if (GuideComponent is null)
        {
            LogUtil.LogError("[GuidanceUI]the root is not a NM_beginnersGuide.com_beginnersGuide");
            return;
        }

        // the tip text rides with its box, and its dark outline keeps it readable with or without the dim mask
        var tip = GuideComponent.text4;
        tip.group ??= GuideComponent.group5;
        tip.stroke = TipStroke;
        tip.strokeColor = TipStrokeColor;
        BindClick();
    }

    protected override void OnOpen(object? argument)
    {
        Record = argument as GuidanceStepRecord;
        if (GuideComponent is not { } guide || Record is not { } record)
        {
            LogUtil.LogError("[GuidanceUI]opened without a step");
            return;
        }

        var rows = GuidanceVOModel.Instance;
        Row = rows.HasVO(record.guidanceId) ? rows.GetVO(record.guidanceId) : null;
        var tip = Row?.tipinfo ?? string.Empty;

        guide.com_mask.visible = record.showMask;
        guide.group5.visible = tip.Length > 0;
        guide.text4.text = tip;

        var hole = guide.com_mask.graph1;
        if (record.target is not { } target)
        {
            guide.com_hand.visible = false;
            guide.component6.visible = true;
            hole.visible = false;
            return;
        }

        guide.com_hand.visible = true;
        guide.component6.visible = record.showClickArea;
        if (record.showClickArea)
        {
            guide.component6.SetXY(guide.graph9.x, guide.graph9.y);
        }

        hole.visible = true;
        if (record.showHand)
        {
            var hand = GetHandPosition();
            guide.com_hand.SetXY(hand.X, hand.Y);
        }
        else
        {
            guide.com_hand.visible = false;
        }

        if (guide.group5.visible)
        {
            // a tip below a hand near the bottom edge would leave the screen: it goes above the target instead
            var at = GetTipPosition();
            var lowest = MathF.Max(0f, guide.height - guide.group5.height);
            var y = at.Y > lowest ? target.y - guide.text4.textHeight - TipAboveTarget : at.Y;
            guide.group5.SetXY(at.X, Math.Clamp(y, 0f, lowest));
        }

        hole.SetSize(target.width, target.height);
        LogUtil.Log("轴心:" + Pair(target.pivotX, target.pivotY));
        var place = record.position ?? new Vector3(target.x, target.y, 0f);
        hole.SetPivot(target.pivotX, target.pivotY, false);
        hole.SetXY(place.X, place.Y);
        hole.SetScale(target.scaleX, target.scaleY);
    }

    protected override void OnClose()
    {
        if (Record is { } record)
        {
            UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.GuidanceStep, new SmallRecordC { groupId = record.groupId, guidanceId = record.guidanceId });
        }
    }

    private static string Pair(float x, float y) =>
        "(" + x.ToString("0.00", CultureInfo.InvariantCulture) + ", " + y.ToString("0.00", CultureInfo.InvariantCulture) + ")";

    private void BindClick()
    {
        var area = GuideComponent!.component6;
        area.onClick.Clear();
        area.onClick.Add(OnClickGuide);
    }

    private void OnClickGuide()
    {
        if (Record is not { } record)
        {
            return;
        }

        if (record.callback is { } callback)
        {
            callback();
        }
        else
        {
            GuidanceModel?.FinishGuidanceGroup(record.groupId);
        }
    }
}
