/*
 * Tests the life of a BaseUI view from opening to destruction, and also layer lookup, sub views,
 * button clicks and the bases for list items, widgets and parts. ViewCtrl creates its view on the
 * first OpenUI and opens it; the view sends its requests to IUIMgr.Current, here a TestUIMgr whose
 * FinishAnimations lets a test choose when animations end. RecordingView writes each life cycle
 * hook to a step list, while MainLikeView only supplies settings. IUIMgr.Current is static, so it
 * is set before each test and cleared afterwards.
 */
using FruitMerge.Client.Assets;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Tests.Util;
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Logging;
using FruitMerge.Engine.Rendering;
using FruitMerge.Engine.UI;

namespace FruitMerge.Client.Tests.Framework.Module;

public sealed class BaseUITests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly TestUIMgr _uiMgr = new();
    private readonly List<string> _steps = [];

    /// <summary>
    /// Has to be in place before a view opens; with no manager the open request is only logged.
    /// </summary>
    public BaseUITests() => IUIMgr.Current = _uiMgr;

    public void Dispose()
    {
        IUIMgr.Current = null;
        _host.Dispose();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_view_gets_its_steps_in_order_and_the_animation_steps_only_when_animated(bool animated)
    {
        // The callback runs inside SetUIInfo, so the animation flags are set before the view
        // opens.
        var ctrl = new ViewCtrl(c => new RecordingView(c, _steps, info =>
        {
            info.PlayOpenAnim = animated;
            info.PlayCloseAnim = animated;
        }));

        ctrl.OpenUI("arg");
        var view = ctrl.View!;
        // Listeners are added only after OnOpen, so a handler can rely on what OnOpen has set up.
        // Closing mirrors this and removes them before OnClose.
        Assert.Equal(
            ["OnCreate", "SetUIInfo", "OnInit", "OnBind", "OnOpenBefore arg", "OnOpen arg", "AddListener", "AddServerListener"],
            _steps);
        Assert.True(view.IsOpen);
        Assert.False(view.IsClosed);

        _steps.Clear();
        _uiMgr.FinishAnimations();
        // The plain case expects an empty list: finishing animations must not call the hook for a
        // view that played none.
        Assert.Equal(animated ? new[] { "OnOpenAnimComplete" } : [], _steps);

        _steps.Clear();
        view.CloseByCtrl();
        _uiMgr.FinishAnimations();
        // OnViewDestroy is last in both cases; the animated close only puts OnCloseAnimComplete in
        // front of it.
        Assert.Equal(
            animated
                ? new[] { "RemoveListener", "RemoveServerListener", "OnClose", "OnCloseAnimComplete", "OnViewDestroy" }
                : ["RemoveListener", "RemoveServerListener", "OnClose", "OnViewDestroy"],
            _steps);
        Assert.Equal((false, false, true), (view.IsOpen, view.IsShown, view.IsClosed));
        // A destroyed view lets go of its objects, so code that keeps a reference to a closed view
        // must expect null here.
        Assert.Null(view.UIObject);
        Assert.Null(view.RootComponent);

        // a closed view asks nothing more of the UI manager
        view.Close();
        // The single request comes from CloseByCtrl above.
        Assert.Equal(1, _uiMgr.CloseRequests);
    }

    [Fact]
    public void A_view_keeps_one_loader_from_its_first_request_and_lets_go_of_it_when_destroyed()
    {
        var ctrl = new ViewCtrl(c => new MainLikeView(c));
        ctrl.OpenUI(null);
        var view = ctrl.View!;

        // The first request fixes the loader type for the view. Asking for the same type returns
        // the same object, and asking for AssetLoader afterwards throws.
        var loader = view.GetAssetLoader<DynamicAssetLoader>();
        loader.AddLoadedPath("UI/icon");
        Assert.Same(loader, view.GetAssetLoader<DynamicAssetLoader>());
        Assert.Throws<InvalidOperationException>(() => view.GetAssetLoader<AssetLoader>());

        view.CloseByCtrl();
        _uiMgr.FinishAnimations();
        // Destroying the view empties the loader's path list, and a later request gets a new
        // loader rather than the emptied one.
        Assert.Empty(loader.LoadedPaths);
        Assert.NotSame(loader, view.GetAssetLoader<DynamicAssetLoader>());
    }

    [Fact]
    public void A_view_reports_its_display_name_serial_and_layer()
    {
        var ctrl = new ViewCtrl(c => new MainLikeView(c));
        // The extra child takes index 0 on the Normal layer, so the view's order must come out as
        // 1. Without it a correct result could not be told from a plain default of 0.
        _uiMgr.Layer(UILayer.Normal).AddChild(new GComponent { name = "below" });

        ctrl.OpenUI(null);
        var view = ctrl.View!;

        Assert.Equal("MainUI", view.Name);
        Assert.Equal("com_main", view.ObjectName);
        // The display name is built as "(" + Name + ")" + ObjectName and is also written to the UI
        // object's name.
        Assert.Equal("(MainUI)com_main", view.DisplayName);
        Assert.Equal("(MainUI)com_main", view.UIObject!.name);
        Assert.Same(view.UIObject, view.RootComponent);
        Assert.Equal(1u, view.OpenSerial);
        Assert.Equal((UILayer.Normal, 1), (view.GetLayer(), view.GetLayerOrder()));
        Assert.Equal((3000u, 3001u), (view.GetOpenMsgId(), view.GetCloseMsgId()));
    }

    /// <summary>
    /// Only the name of a layer counts. The text "8" is listed because Enum.TryParse alone would
    /// accept digits as an enum value, while here it must give None.
    /// </summary>
    [Theory]
    [InlineData("Tips", UILayer.Tips)]
    [InlineData("System", UILayer.System)]
    [InlineData("Background", UILayer.Background)]
    [InlineData("Other", UILayer.None)]
    [InlineData("None", UILayer.None)]
    [InlineData("8", UILayer.None)]
    public void The_layer_is_read_from_the_name_of_the_container(string containerName, UILayer layer)
    {
        var ctrl = new ViewCtrl(c => new MainLikeView(c));
        ctrl.OpenUI(null);
        var view = ctrl.View!;

        // AddChild moves the root out of the layer it was opened on. It is then the only child of
        // the new container, hence order 0.
        new GComponent { name = containerName }.AddChild(view.RootComponent!);

        Assert.Equal(layer, view.GetLayer());
        Assert.Equal(0, view.GetLayerOrder());
    }

    [Fact]
    public void A_new_settings_record_has_the_defaults()
    {
        // Views set only what differs from these defaults: MainLikeView fills in four fields and
        // relies on the rest, such as the Normal layer and no animations. Changing a default
        // therefore changes such views too.
        var info = new UIInfo();

        Assert.Equal((UILayer.Normal, UIObjectKind.GComponent, UIType.NormalUI, 0u, 0u), (info.Layer, info.ObjectKind, info.UIType, info.OpenMsgId, info.CloseMsgId));
        Assert.False(info.ExtraFlag || info.CloseOnSceneSwitch || info.NeedUpdate || info.BlockSceneInput
            || info.PlayOpenAnim || info.PlayCloseAnim || info.ShowMask || info.ClickMaskToClose);
        Assert.Equal(new Color(0f, 0f, 0f, 0.8f), info.MaskColor);
        Assert.Null(info.PackageName);
    }

    [Fact]
    public void Hide_and_display_switch_the_root_and_reach_the_view()
    {
        var ctrl = new ViewCtrl(c => new RecordingView(c, _steps, _ => { }));
        ctrl.OpenUI(null);
        var view = ctrl.View!;
        _steps.Clear();

        // Hiding switches the root's visible flag and keeps the component, so Display can show it
        // again with a new argument and without another OnOpen.
        view.Hide();
        Assert.Equal((false, false), (view.IsShown, view.RootComponent!.visible));

        view.Display("again");
        Assert.Equal((true, true), (view.IsShown, view.RootComponent.visible));
        Assert.Equal(["OnHide", "OnDisplay again"], _steps);
    }

    [Fact]
    public void Sub_views_open_in_the_views_own_package_and_close_with_it()
    {
        var ctrl = new ViewCtrl(c => new MainLikeView(c));
        ctrl.OpenUI(null);
        var view = ctrl.View!;

        // No package is passed, so the sub view takes "G001_main" from its parent.
        var sub = view.OpenSubUI("Part", "com_part", fullScreen: false)!;
        Assert.Equal(("G001_main", "(Part)com_part"), (sub.PackageName, sub.DisplayName));
        Assert.Same(view.RootComponent, sub.UIObject!.parent);

        // The sub view's object is a child of the root and goes with it. It is gone as soon as
        // Close returns, as MainLikeView plays no closing animation.
        view.Close();
        Assert.True(sub.UIObject.isDisposed);
    }

    [Fact]
    public void Without_a_UI_manager_a_request_is_logged_and_nothing_opens()
    {
        // Takes away the manager that the constructor installed.
        IUIMgr.Current = null;
        var ctrl = new ViewCtrl(c => new RecordingView(c, _steps, _ => { }));
        using var log = new RecordedLog();

        ctrl.OpenUI(null);

        // The controller has already created the view, so View is set but not open. The missing
        // OnBind step shows that the request ended before binding.
        Assert.False(ctrl.View!.IsOpen);
        Assert.Equal(1, log.Count(LogKind.Error));
        Assert.DoesNotContain("OnBind", _steps);
    }

    [Fact]
    public void A_click_is_added_once_to_every_button_however_deep()
    {
        // The tree is root > top, graph and box, with deep inside box. The graph is not a button
        // and must be passed over, while the plain box must be searched for buttons.
        var root = new GComponent();
        var top = new GButton();
        var box = new GComponent();
        var deep = new GButton();
        root.AddChild(top);
        root.AddChild(new GGraph());
        root.AddChild(box);
        box.AddChild(deep);
        var clicks = new List<object?>();
        // Held in a variable so that both SetButtonClick calls pass the same delegate. Had the
        // second call added it again, two clicks would give four entries instead of two.
        EventCallback1 onClick = ctx => clicks.Add(ctx.sender);

        BaseUI.SetButtonClick(root, onClick);
        BaseUI.SetButtonClick(root, onClick);
        top.onClick.Call();
        deep.onClick.Call();

        Assert.Equal(new object?[] { top, deep }, clicks);
    }

    [Fact]
    public void Widget_bases_end_set_data_in_their_refresh_and_check_the_binding_class()
    {
        var row = new Row();

        var item = new RowItem(row);
        item.SetData(3);
        Assert.Same(row, item.View);
        Assert.Equal((1, 1), (item.Listened, item.Refreshed));

        var widget = new RowWidget(row);
        widget.SetData("card");
        // SetData without an index leaves Index at -1.
        Assert.Equal((-1, "card", 1), (widget.Index, widget.Data, widget.Updated));

        var plain = new GComponent();
        // A component of the wrong class gives a list item a null View, whereas widgets and parts
        // throw in their constructor. Code in a list item must allow for the null.
        Assert.Null(new RowItem(plain).View);
        Assert.Throws<InvalidCastException>(() => new RowWidget(plain));
        Assert.Throws<InvalidCastException>(() => new RowPart(plain));
    }

    // the part and the widget share one lifecycle: listening at construction, storing data, removing on dispose
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Parts_and_widgets_store_their_parent_listen_once_show_their_data_and_stop_listening_on_dispose(bool widget)
    {
        // The parent is needed only as a reference for ParentView; it is not opened, and its
        // controller's factory does not run.
        var parent = new MainLikeView(new ViewCtrl(c => new MainLikeView(c)));
        var row = new Row();
        var steps = new List<string>();

        if (widget)
        {
            Check(new RecordingWidget(parent, row, steps), "card");
        }
        else
        {
            Check(new RecordingPart(parent, row, steps), "card");
        }

        // Generic because the two bases differ in data type: TData follows from the base class of
        // the argument and is string for the widget.
        void Check<TData>(BaseUIPartCore<Row, TData> part, TData data)
        {
            Assert.Equal(["AddListener"], steps);
            Assert.Equal((parent, row, row), (part.ParentView, part.Component, part.View));
            Assert.Null(part.Data);

            part.SetData(data);
            Assert.Equal(data, part.Data);
            part.Dispose();

            // The recorded UpdateView text reads Data, so "card" also shows that SetData stores
            // the value before it refreshes.
            Assert.Equal(["AddListener", "UpdateView card", "RemoveListener"], steps);
        }
    }

    /// <summary>
    /// View stays null until the first OpenUI, so tests read it only after opening.
    /// </summary>
    private sealed class ViewCtrl(Func<BaseUICtrl, BaseUI> make) : BaseUICtrl
    {
        public BaseUI? View { get; private set; }

        public override void OpenUI(object? argument)
        {
            // Creates the view once; a later OpenUI would open the same object again.
            View ??= make(this);
            View.Open(argument);
        }

        public override void CloseUI(object? argument)
        {
            // The pattern fails for a null View as well as for a closed one, so closing before any
            // open does nothing.
            if (View is { IsClosed: false })
            {
                View.Close();
            }
        }

        protected override void OnInit()
        {
        }

        protected override void OnDispose()
        {
        }
    }

    // built as the feature views are: settings from constants, the name set after the base constructor
    private sealed class MainLikeView : BaseUI
    {
        public MainLikeView(BaseUICtrl ctrl)
            : base(ctrl)
        {
            Name = "MainUI";
        }

        protected override void SetUIInfo(UIInfo info)
        {
            info.PackageName = "G001_main";
            info.ComponentName = "com_main";
            info.OpenMsgId = 3000;
            info.CloseMsgId = 3001;
        }
    }

    private sealed class RecordingView : BaseUI
    {
        private readonly List<string> _steps;
        private readonly Action<UIInfo> _setup;

        /// <summary>
        /// Uses the parameterless base constructor and calls Create itself once the fields are set.
        /// OnCreate writes to _steps, which would still be null if the hook ran inside the base
        /// constructor.
        /// </summary>
        public RecordingView(BaseUICtrl ctrl, List<string> steps, Action<UIInfo> setup)
        {
            _steps = steps;
            _setup = setup;
            Name = "RecordingUI";
            Create(ctrl);
        }

        protected override void SetUIInfo(UIInfo info)
        {
            _steps.Add(nameof(SetUIInfo));
            info.PackageName = "NM_test";
            info.ComponentName = "com_test";
            // Runs last so that a test can override the names set above as well as the flags.
            _setup(info);
        }

        protected override void OnCreate() => _steps.Add(nameof(OnCreate));

        protected override void OnInit() => _steps.Add(nameof(OnInit));

        protected override void OnBind() => _steps.Add(nameof(OnBind));

        /// <summary>
        /// The argument follows the hook name and a space, so "arg" gives "OnOpenBefore arg" and
        /// null leaves only the trailing space.
        /// </summary>
        protected override void OnOpenBefore(object? argument) => _steps.Add($"{nameof(OnOpenBefore)} {argument}");

        protected override void OnOpen(object? argument) => _steps.Add($"{nameof(OnOpen)} {argument}");

        protected override void OnOpenAnimComplete() => _steps.Add(nameof(OnOpenAnimComplete));

        protected override void OnClose() => _steps.Add(nameof(OnClose));

        protected override void OnCloseAnimComplete() => _steps.Add(nameof(OnCloseAnimComplete));

        protected override void OnViewDestroy() => _steps.Add(nameof(OnViewDestroy));

        protected override void OnHide() => _steps.Add(nameof(OnHide));

        protected override void OnDisplay(object? argument) => _steps.Add($"{nameof(OnDisplay)} {argument}");

        protected override void AddListener() => _steps.Add(nameof(AddListener));

        protected override void RemoveListener() => _steps.Add(nameof(RemoveListener));

        protected override void AddServerListener() => _steps.Add(nameof(AddServerListener));

        protected override void RemoveServerListener() => _steps.Add(nameof(RemoveServerListener));
    }

    /// <summary>
    /// Adds nothing to GComponent; its type alone decides whether the casts in the bases succeed.
    /// </summary>
    private sealed class Row : GComponent;

    /// <summary>
    /// Counts calls instead of listing them, as its test asks only that one SetData leads to one
    /// refresh.
    /// </summary>
    private sealed class RowItem(GComponent row) : BaseListItem<Row>(row)
    {
        public int Listened { get; private set; }

        public int Refreshed { get; private set; }

        public override void AddListener() => Listened++;

        public override void Refresh() => Refreshed++;
    }

    private sealed class RowWidget(GComponent component) : BaseUIWidget<Row, string>(component)
    {
        public int Updated { get; private set; }

        public override void UpdateView() => Updated++;
    }

    /// <summary>
    /// Uses the base constructor without a parent, which is enough to test the cast.
    /// </summary>
    private sealed class RowPart(GComponent component) : BaseUIPart<Row>(component);

    /// <summary>
    /// The base constructor already calls AddListener. That works because C# stores a captured
    /// primary constructor parameter before it runs the base constructor, so steps is set by then;
    /// a field assigned in a constructor body would still be null.
    /// </summary>
    private sealed class RecordingPart(BaseUI parent, GComponent component, List<string> steps) : BaseUIPart<Row>(parent, component)
    {
        public override void AddListener() => steps.Add(nameof(AddListener));

        public override void RemoveListener() => steps.Add(nameof(RemoveListener));

        public override void UpdateView() => steps.Add($"{nameof(UpdateView)} {Data}");
    }

    private sealed class RecordingWidget(BaseUI parent, GComponent component, List<string> steps) : BaseUIWidget<Row, string>(parent, component)
    {
        public override void AddListener() => steps.Add(nameof(AddListener));

        public override void RemoveListener() => steps.Add(nameof(RemoveListener));

        public override void UpdateView() => steps.Add($"{nameof(UpdateView)} {Data}");
    }
}
