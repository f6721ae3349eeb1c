/*
 * Runs a scratch board from opening to the win screen. OnOpen creates the brush camera, the
 * coating masked by that camera's texture and the brush, then builds the board and lets the list
 * render it, which also collects the winning cells. When the brush reports completion, OnScratched
 * removes the scratch objects and starts Reveal, which highlights the winners and dispatches the
 * win screen's open message with WinningCell. DestroyScratchObjects serves both this path and
 * OnClose, so it has to tolerate objects that are already gone.
 */
using System.Collections;
using System.Numerics;
using FruitMerge.Client.Assets;
using FruitMerge.Client.Data;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.UI;
using FruitMerge.Client.UI.Reward;
using FruitMerge.Client.Util;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Rendering;
using FruitMerge.Engine.Routines;
using FruitMerge.Engine.UI;

namespace FruitMerge.Client.Features.Scratch;

/// <summary>
/// A scratch board: nine cells under a coating that the player wipes off with the brush; when the brush reports
/// the board wiped, the winning cells light up and the win screen opens with the winning cell.
/// </summary>
public sealed class ScratchUI : BaseUI
{
    public const string BrushCameraPath = "Prefab/BrushCamera";
    public const string CoatingPath = "Prefab/maskGo";
    public const float HighlightDelay = 0.2f;
    public const float RewardDelay = 1f;

    /// <summary>The brush texture is a quarter of the design area: enough to tell a wiped cell from a covered one.</summary>
    public const int BrushTextureWidth = 360;
    public const int BrushTextureHeight = 640;

    /// <summary>
    /// Filled by RenderCell while the list renders and read later by Reveal, so it holds list
    /// items, not board data.
    /// </summary>
    private readonly List<NM_scratchOff.com_content> _winning = [];
    private MagnificationMsgData? _argument;
    private ScratchModel? _model;
    /// <summary>
    /// Set only when the camera prefab brings no target texture; a texture that came with the
    /// prefab is not released here.
    /// </summary>
    private RenderTexture? _brushTexture;
    private GGraph? _coatingHolder;

    public ScratchUI(ScratchUICtrl uiCtrl)
        : base(uiCtrl)
    {
        Name = "ScratchUI";
    }

    public NM_scratchOff.com_bonus? BonusComponent { get; private set; }

    public SceneObject? BrushCameraObject { get; private set; }

    public Camera? BrushCamera { get; private set; }

    public SceneObject? Coating { get; private set; }

    public Brush? Brush { get; private set; }

    public ScratchData[] Board { get; private set; } = [];

    public ScratchData? WinningCell { get; private set; }

    public IReadOnlyList<NM_scratchOff.com_content> WinningCells => _winning;

    protected override void SetUIInfo(UIInfo info)
    {
        info.PackageName = "NM_scratchOff";
        info.ComponentName = "com_bonus";
        info.Layer = UILayer.FullScreen;
    }

    protected override void OnInit() => _model = ModuleMgr?.GetModel(ModelNames.ScratchModel) as ScratchModel;

    protected override void OnBind()
    {
        BonusComponent = RootComponent as NM_scratchOff.com_bonus;
        if (BonusComponent?.com_bonusContent is { } content)
        {
            // three rows of three cells; the area marker gives way to the coating
            content.list2.layout = ListLayoutType.FlowHorizontal;
            content.list2.lineItemCount = 3;
            content.list2.columnGap = 16f;
            content.list2.itemRenderer = RenderCell;
            content.loader3.visible = false;
        }
    }

    protected override void OnOpen(object? argument)
    {
        _argument = argument as MagnificationMsgData ?? new MagnificationMsgData(0);
        var content = BonusComponent?.com_bonusContent;
        if (content is null || _model is null)
        {
            LogUtil.LogError("[ScratchUI]the board cannot be shown: its package or model is missing");
            return;
        }

        // The camera must come before the coating, because PlaceCoating takes the camera's target
        // texture as its mask.
        PlaceBrushCamera();
        PlaceCoating(content);
        if (BrushCameraObject is not null)
        {
            Brush = BrushCameraObject.AddComponent<Brush>();
            Brush.OnComplete.Add(OnScratched);
        }

        // Board, the emptied winner list and _argument must all be in place before numItems is
        // set, since that assignment makes the list call RenderCell for its items.
        Board = _model.CreateBoard(_argument.index);
        _winning.Clear();
        content.list2.numItems = Board.Length;
    }

    protected override void OnClose() => DestroyScratchObjects();

    private void PlaceBrushCamera()
    {
        BrushCameraObject = ResMgr.Instance.InstantiateSceneObject(BrushCameraPath);
        BrushCamera = BrushCameraObject?.GetComponent<Camera>();
        if (BrushCameraObject is null || BrushCamera is null)
        {
            LogUtil.LogError("[ScratchUI]no brush camera at " + BrushCameraPath);
            return;
        }

        // The brush camera copies the position and size of the camera that draws the UI, so that a
        // stroke lands in the texture where the player sees it. With neither camera present, the
        // prefab's own values stay.
        var ui = CameraMgr.Instance.UICamera ?? CameraMgr.Instance.StageCamera;
        if (ui is not null)
        {
            BrushCameraObject.Transform.Position = ui.Transform.Position;
            LogUtil.Log("摄像机位置:" + BrushCameraObject.Transform.Position.ToString() + "," + ui.Transform.Position.ToString());
            BrushCamera.OrthographicSize = ui.OrthographicSize;
        }

        BrushCamera.OrthographicSize *= GRoot.inst.scaleY;
        if (BrushCamera.TargetTexture is null)
        {
            _brushTexture = new RenderTexture("ScratchBrush", BrushTextureWidth, BrushTextureHeight);
            // Starts the texture fully transparent; under the inverted mask that means an
            // untouched board is completely covered.
            _brushTexture.Clear(Color.Clear);
            BrushCamera.TargetTexture = _brushTexture;
        }
    }

    // the coating lies over the cells inside the view and shows everywhere the brush has not painted
    private void PlaceCoating(NM_scratchOff.com_bonusContent content)
    {
        Coating = ResMgr.Instance.InstantiateSceneObject(CoatingPath);
        if (Coating is null)
        {
            LogUtil.LogError("[ScratchUI]no coating at " + CoatingPath);
            return;
        }

        var area = content.list2;
        var local = Coating.Transform.LocalScale;
        if (Coating.GetComponent<SpriteRenderer>() is { } sprite)
        {
            // stretched over the cells
            var size = sprite.Size;
            if (size.X > 0f && size.Y > 0f)
            {
                // Converts the list's size to engine units at 100 pixels each and divides by the
                // sprite's size. A list 900 wide is 9 units, so a sprite 4.5 units wide gets an X
                // scale of 2. The size check above avoids a division by zero.
                local = new Vector3(area.width / 100f / size.X, area.height / 100f / size.Y, local.Z);
            }

            if (BrushCamera?.TargetTexture is { } texture)
            {
                // Inverted, so painted alpha hides the coating instead of showing it.
                sprite.AlphaMask = new AlphaMask(texture, Invert: true, ScreenSpace: true);
            }
        }

        Coating.Transform.LocalScale = new Vector3(local.X * GRoot.inst.scaleX, local.Y * GRoot.inst.scaleY, local.Z);

        // Moves the coating from the holder's top left corner to the middle of the area: half of
        // 900 pixels at 100 per unit is 900 / 200 = 4.5 units. Y is negative because UI
        // coordinates grow downwards and engine coordinates upwards.
        Coating.Transform.LocalPosition = new Vector3(area.width / 200f, -area.height / 200f, 0f);
        _coatingHolder = new GGraph { name = "coating", touchable = false };
        _coatingHolder.SetXY(area.x, area.y);
        _coatingHolder.SetSize(area.width, area.height);
        // One index above the list puts the coating directly over the cells.
        content.AddChildAt(_coatingHolder, content.GetChildIndex(area) + 1);
        _coatingHolder.SetNativeObject(Coating);
    }

    private void RenderCell(int index, GObject item)
    {
        if (item is not NM_scratchOff.com_content cell || index >= Board.Length)
        {
            return;
        }

        var data = Board[index];
        // An id without a matching controller page leaves the cell's current page as it is.
        if (data.id < cell.c0.pageCount)
        {
            cell.c0.selectedIndex = data.id;
        }

        cell.c1.selectedIndex = 0;
        cell.text3.text = data.isFloat ? RewardFlowUtil.MoneyText(data.number) : string.Empty;
        if (data.isReward)
        {
            // Rendering also gathers the result. With several reward cells the last one rendered
            // becomes WinningCell, and the magnification written into its data is what
            // ScratchRewardUI.Amount multiplies by.
            _winning.Add(cell);
            WinningCell = data;
            data.magn = _argument?.magnification ?? 1;
        }
    }

    private void OnScratched()
    {
        LogUtil.Log("刮奖完成事件!");
        // The coating goes first, so the cells are uncovered before the highlight starts.
        DestroyScratchObjects();
        RoutineMgr.Instance?.StartRoutine(Reveal());
    }

    private IEnumerator Reveal()
    {
        yield return new WaitForSeconds(HighlightDelay);
        // Lights up three winners at most. The board may have been closed during the wait, hence
        // the disposed check for each cell.
        foreach (var cell in _winning.Take(3))
        {
            if (!cell.isDisposed)
            {
                cell.c1.selectedIndex = 1;
            }
        }

        // Leaves the highlight visible for a second, so the win screen is requested about 1.2
        // seconds after the wipe.
        yield return new WaitForSeconds(RewardDelay);
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenScratchRewardUI, WinningCell);
    }

    /// <summary>
    /// Runs after a completed wipe and again when the board closes. Clearing each reference makes
    /// the second run do nothing, and the texture is released only after Destroy has been called on
    /// the camera that renders into it.
    /// </summary>
    private void DestroyScratchObjects()
    {
        if (_coatingHolder is { isDisposed: false })
        {
            _coatingHolder.Dispose();
        }

        _coatingHolder = null;
        if (Coating is not null)
        {
            EngineObject.Destroy(Coating);
            Coating = null;
        }

        if (BrushCameraObject is not null)
        {
            EngineObject.Destroy(BrushCameraObject);
            BrushCameraObject = null;
        }

        _brushTexture?.Release();
        _brushTexture = null;
    }
}
