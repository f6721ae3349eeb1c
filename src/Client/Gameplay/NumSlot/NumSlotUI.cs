/*
 * Shows an integer on digit wheels and rolls them to each new value. OnOpen builds one
 * NumSlotScroller per holder, already standing at the start value; RollTo sets new targets, and
 * OnUpdate passes the frame time through Step to move them. ShowDigits follows OnOpen and RollTo
 * to fit the layout to the digit count. Wheels is ordered from the units up, and is emptied with
 * the view, which leaves Step and RollTo nothing to do.
 */
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.UI.Consts;
using FruitMerge.Client.Util;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.UI;
using NM_numSlot;

namespace FruitMerge.Client.Gameplay.NumSlot;

/// <summary>
/// An integer of up to five digits shown as rolling digit wheels. Opened with its start value; each new value rolls
/// the wheels there in two seconds and hides the wheels of digits the value does not have.
/// </summary>
public sealed class NumSlotUI : BaseUI
{
    /// <summary>
    /// Must match the holders in Holder, which maps every index above 3 to com_item4; a sixth wheel
    /// would share that holder.
    /// </summary>
    public const int WheelCount = 5;
    public const float TextGap = 25f;

    private readonly Action<object?> _onSetValue;
    private com_slotnum? _view;

    public NumSlotUI(NumSlotUICtrl ctrl)
    {
        Name = UINames.NumSlotUI;
        // A payload that is not an int rolls the wheels to 0.
        _onSetValue = p => RollTo(p is int v ? v : 0);
        Create(ctrl);
    }

    public List<NumSlotScroller> Wheels { get; } = [];

    public string?[] ItemUrls { get; } = new string?[10];

    public com_slotnum? View => _view;

    protected override void SetUIInfo(UIInfo info)
    {
        info.PackageName = "NM_numSlot";
        info.ComponentName = "com_slotnum";
        info.Layer = UILayer.Top;
        info.NeedUpdate = true;
    }

    protected override void OnBind()
    {
        _view = RootComponent as com_slotnum;
        if (_view is null)
        {
            LogUtil.LogError("[NumSlotUI]the root is not a NM_numSlot.com_slotnum");
        }
    }

    protected override void OnOpen(object? argument)
    {
        var value = argument is int v ? v : 0;
        for (var d = 0; d < ItemUrls.Length; d++)
        {
            ItemUrls[d] = UIPackage.GetItemURL("NM_numSlot", d.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        // Emptied before the view check, so no wheels of an earlier opening remain when the view
        // is gone.
        Wheels.Clear();
        if (_view is not { isDisposed: false } view)
        {
            return;
        }

        for (var i = 0; i < WheelCount; i++)
        {
            // For 347 the units wheel starts at 34.7, the tens at 3.4 and the hundreds at 0.3; the
            // fraction picks the digit. The count of 10 makes the wheel's eleventh item show 10 %
            // 10 = 0.
            var wheel = new NumSlotScroller(i, NumSlotScroller.Position(value, i), 10);
            var holder = Holder(view, i);
            wheel.Bind(holder, holder.list0);
            Wheels.Add(wheel);
        }

        ShowDigits(value);
    }

    protected override void OnViewDestroy()
    {
        Wheels.Clear();
        _view = null;
    }

    protected override void AddListener() => UICtrlDispatcher?.AddListener(UICtrlMsg.NumSlotStart, _onSetValue);

    protected override void RemoveListener() => UICtrlDispatcher?.RemoveListener(UICtrlMsg.NumSlotStart, _onSetValue);

    public override void OnUpdate() => Step(Time.DeltaTime);

    public void Step(float frameTime)
    {
        foreach (var wheel in Wheels)
        {
            wheel.Step(frameTime);
        }
    }

    /// <summary>
    /// The layout changes at once while the wheels still roll: going from 1200 to 35 hides the
    /// hundreds and thousands before the roll ends.
    /// </summary>
    public void RollTo(int value)
    {
        foreach (var wheel in Wheels)
        {
            wheel.RollTo(value);
        }

        ShowDigits(value);
    }

    // "item1" is the units
    private static com_item Holder(com_slotnum view, int index) => index switch
    {
        0 => view.com_item0,
        1 => view.com_item1,
        2 => view.com_item2,
        3 => view.com_item3,
        _ => view.com_item4,
    };

    private void ShowDigits(int value)
    {
        if (_view is not { isDisposed: false } view || Wheels.Count == 0)
        {
            return;
        }

        var digits = NumSlotScroller.DigitCount(value);
        foreach (var wheel in Wheels)
        {
            if (wheel.list is { } list)
            {
                // For 347 there are 3 digits, so wheels 0 to 2 show. Zero and negative values
                // count as one digit.
                list.visible = wheel.index < digits;
            }
        }

        // Three digits give Wheels[2]. The minimum keeps a value of six or more digits on the last
        // wheel instead of past the list's end.
        var highest = Wheels[Math.Min(digits, Wheels.Count) - 1].holder!;
        var text = view.text5;
        var oldX = text.x;
        text.SetXY(highest.x - TextGap, highest.y);
        // The group moves half as far as the text did, the other way: text going from 100 to 60
        // shifts the group right by 20, which offsets the row's growth to the left.
        view.group6.x -= (text.x - oldX) / 2f;
    }
}
