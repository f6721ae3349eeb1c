/*
 * Checks that a class registered for a package item is the one made whenever that item is built,
 * alone, by address or as a child of another component. Registration and package loading happen
 * inside each test and not in a constructor, because their order is part of what is tested. The
 * private classes at the end stand for the cases: one records what its construct hook sees, one is
 * a plain second choice, one fails in its hook and one cannot be made without an argument.
 */
using FruitMerge.Engine.UI;
using FruitMerge.Engine.TestSupport;

namespace FruitMerge.Engine.Tests.UI;

public sealed class UiExtensionTests : IDisposable
{
    /// <summary>
    /// Address of the item that is also reached as "btn_ok" in package "Sample"; registrations are
    /// keyed by it.
    /// </summary>
    private const string ButtonUrl = "ui://smpl0a1bcmp01";

    private readonly UiHarness _ui = new();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void The_registered_class_is_made_for_the_component_everywhere_and_its_hook_sees_the_built_object()
    {
        UIObjectFactory.SetPackageItemExtension(ButtonUrl, typeof(FirstButton));
        _ui.AddPackage("UI/Sample");

        var alone = UIPackage.CreateObject("Sample", "btn_ok");
        var main = UIPackage.CreateObject("Sample", "com_main")!.asCom!;

        var button = Assert.IsType<FirstButton>(alone);
        Assert.Equal(1, button.Hooks);
        Assert.Equal("OK", button.Title!.text);
        // The children are already in place when the hook runs, which is what lets a class look
        // them up there.
        Assert.Equal(2, button.ChildrenAtHook);

        // as a child of another component, too, with the child's own settings applied after the hook
        var play = Assert.IsType<FirstButton>(main.GetChild("btn_play"));
        // During the hook the object still carries the item's name; "btn_play" is given to it
        // afterwards by the parent. Code in a hook cannot rely on the child's own name.
        Assert.Equal("btn_ok", play.NameAtHook);
        Assert.Equal("btn_play", play.name);
        Assert.IsType<FirstButton>(main.GetChild("btn_covered"));
        // The list has no registration, so it stays a plain component.
        Assert.IsType<GComponent>(main.GetChild("list"));
    }

    [Fact]
    public void A_later_registration_wins_also_for_a_package_already_loaded()
    {
        _ui.AddPackage("UI/Sample");
        // Starts from no registration for this address, so the item comes out as a plain
        // component.
        Assert.IsType<GComponent>(UIPackage.CreateObject("Sample", "btn_ok"));

        UIObjectFactory.SetPackageItemExtension(ButtonUrl, typeof(FirstButton));
        Assert.IsType<FirstButton>(UIPackage.CreateObject("Sample", "btn_ok"));

        // A factory function replaces the type registered before it; both forms share one entry
        // per address.
        UIObjectFactory.SetPackageItemExtension(ButtonUrl, () => new SecondButton());
        Assert.IsType<SecondButton>(UIPackage.CreateObject("Sample", "btn_ok"));
        Assert.IsType<SecondButton>(UIPackage.CreateObjectFromURL(ButtonUrl));
        Assert.IsType<SecondButton>(UIPackage.CreateObject("Sample", "com_main")!.asCom!.GetChild("btn_play"));

        // registrations outlive the package: removed and added again, the class is still made
        UIPackage.RemoveAllPackages();
        _ui.AddPackage("UI/Sample");
        Assert.IsType<SecondButton>(UIPackage.CreateObject("Sample", "btn_ok"));
    }

    /// <summary>
    /// A string is no component, and NeedsArgument has no constructor without parameters. Both are
    /// refused at registration, before anything is built, and leave no entry behind.
    /// </summary>
    [Fact]
    public void A_class_must_be_a_component_that_can_be_made()
    {
        Assert.Throws<ArgumentException>(() => UIObjectFactory.SetPackageItemExtension(ButtonUrl, typeof(string)));
        Assert.Throws<ArgumentException>(() => UIObjectFactory.SetPackageItemExtension(ButtonUrl, typeof(NeedsArgument)));
        Assert.False(UIObjectFactory.HasPackageItemExtension(ButtonUrl));
    }

    [Fact]
    public void A_binding_that_asks_for_a_child_index_the_component_lacks_fails_with_the_index_error()
    {
        UIObjectFactory.SetPackageItemExtension(ButtonUrl, () => new OutOfRange());
        _ui.AddPackage("UI/Sample");

        // Assert.Throws accepts the exact type alone, so the hook's error must come out of
        // CreateObject unwrapped.
        Assert.Throws<ArgumentOutOfRangeException>(() => UIPackage.CreateObject("Sample", "btn_ok"));
    }

    private sealed class FirstButton : GComponent
    {
        public int Hooks { get; private set; }

        public int ChildrenAtHook { get; private set; }

        public string? NameAtHook { get; private set; }

        public GTextField? Title { get; private set; }

        protected override void OnConstruct()
        {
            base.OnConstruct();
            Hooks++;
            ChildrenAtHook = numChildren;
            NameAtHook = name;
            // Bound by position: index 1 is the second of the button's two children. The cast
            // fails if that child is no text field.
            Title = (GTextField)GetChildAt(1);
        }
    }

    private sealed class SecondButton : GComponent
    {
    }

    private sealed class OutOfRange : GComponent
    {
        /// <summary>
        /// The button has two children, indexes 0 and 1, so 5 is past the end.
        /// </summary>
        protected override void OnConstruct() => _ = GetChildAt(5);
    }

    private sealed class NeedsArgument(int value) : GComponent
    {
        public int Value { get; } = value;
    }
}
