/*
 * Loads the UI packages without a screen and checks that the classes bound to them agree with the
 * manifest, by reflection for each class and by name for chosen ones. The flow is to run the
 * binders, add a package, create objects and compare their members with the children, controllers
 * and transitions inside. The object factory and the package list are static, so both are emptied
 * before and after a test. One test needs no loading: it generates the output again in memory and
 * compares it with the committed files.
 */
using System.Reflection;
using FruitMerge.Client.Tests.Util;
using FruitMerge.Client.UI.Packages;
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Logging;
using FruitMerge.Engine.UI;
using FruitMerge.Tools.UIBindGen;

namespace FruitMerge.Client.Tests.UI.Packages;

/// <summary>
/// Every class of the manifest made from its own package's description: of its class, every member bound to the
/// object at its index and of its kind; the shared URLs made as the later binder says.
/// </summary>
public sealed class PackageBindingTests : IDisposable
{
    /// <summary>
    /// Must stand above Manifest: static fields are set in the order they are written, and Manifest
    /// reads from this path.
    /// </summary>
    private static readonly string Root = FindRoot();

    private static readonly List<PackageEntry> Manifest = Outputs.Read(Root).Packages;

    /// <summary>
    /// The order is part of the behaviour, because the later binder wins a URL that two packages
    /// share.
    /// </summary>
    [Fact]
    public void The_generated_binders_run_in_the_start_up_order_of_the_ui_manager() =>
        Assert.Equal(FruitMerge.Client.UI.UIPackageBinder.BinderOrder, PackageBinders.Packages);

    private static readonly Assembly ClientAssembly = typeof(PackageBinders).Assembly;

    private readonly HeadlessHost _host = new();
    /// <summary>
    /// Records log lines, so that a test can fail on a warning that threw nothing.
    /// </summary>
    private readonly RecordedLog _log = new();

    /// <summary>
    /// The test framework makes a new instance for each case, so this clears what an earlier one
    /// registered or loaded.
    /// </summary>
    public PackageBindingTests()
    {
        UIObjectFactory.Clear();
        UIPackage.RemoveAllPackages();
    }

    public static TheoryData<string> PackageNames => [.. Manifest.Select(p => p.Name)];

    /// <summary>
    /// The packages were loaded through the host's content, so they are removed before the host
    /// goes.
    /// </summary>
    public void Dispose()
    {
        _log.Dispose();
        UIObjectFactory.Clear();
        UIPackage.RemoveAllPackages();
        _host.Dispose();
    }

    [Theory]
    [MemberData(nameof(PackageNames))]
    public void Every_class_of_the_package_is_made_with_each_member_bound_at_its_index_and_of_its_kind(string packageName)
    {
        var package = Manifest.Single(p => p.Name == packageName);
        // Runs this package's binder alone. After the others had run too, a shared URL could make
        // another package's class and the type checks below would fail.
        BinderOf(package.Name).GetMethod("BindAll")!.Invoke(null, null);
        var loaded = UIPackage.AddPackage("UI/" + package.Name, _host.Runtime.Content);
        Assert.NotNull(loaded);
        Assert.Equal(package.Id, loaded.id);

        foreach (var entry in package.Components)
        {
            var type = ClassOf(entry.FullName);
            // GetRawConstantValue works on constants alone, so URL has to stay a const in the
            // generated classes.
            Assert.Equal(entry.Url, type.GetField("URL")!.GetRawConstantValue());
            Assert.Equal(entry.BaseType, type.BaseType!.Name);

            // The object is made twice, by the class's own method and from its URL. Both must give
            // exactly this type, since a plain base component would mean the class was not
            // registered.
            var made = type.GetMethod("CreateInstance")!.Invoke(null, null);
            Assert.IsType(type, made, exactMatch: true);
            var obj = made!;
            Assert.IsType(type, UIPackage.CreateObjectFromURL(entry.Url), exactMatch: true);

            // DeclaredOnly leaves out what the base class brings. Reflection promises no order, so
            // the metadata token restores the order of declaration, which must match the
            // manifest's.
            var properties = type.GetProperties(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
                .OrderBy(p => p.MetadataToken).ToList();
            Assert.Equal(entry.Members.Select(m => m.Name), properties.Select(p => p.Name));
            var com = (GComponent)obj;
            foreach (var m in entry.Members)
            {
                var value = type.GetProperty(m.Name)!.GetValue(obj);
                var where = $"{entry.FullName} {m.Kind} {m.Index}";
                // Controllers, transitions and children are numbered apart, so the same index
                // means a different object in each case.
                switch (m.Kind)
                {
                    case MemberKind.Controller:
                        Assert.True(ReferenceEquals(com.GetControllerAt(m.Index), value), where);
                        break;
                    case MemberKind.Transition:
                        Assert.True(ReferenceEquals(com.GetTransitionAt(m.Index), value), where);
                        break;
                    default:
                        Assert.True(ReferenceEquals(com.GetChildAt(m.Index), value), where);
                        AssertKind(m.Child!, value!, where);
                        break;
                }
            }
        }

        // Matching members are not enough: a warning or error logged while loading fails the
        // package as well.
        Assert.DoesNotContain(_log.Lines, l => l.Kind is LogKind.Error or LogKind.Exception or LogKind.Warning);
    }

    [Fact]
    public void The_binders_run_in_start_up_order_and_the_later_of_two_packages_sharing_urls_wins()
    {
        // The counts and positions below are fixed numbers, so adding, removing or moving a
        // package or component means changing them here. The positions matter for what follows: 35
        // runs after 31, and the last one after 33.
        Assert.Equal(Manifest.Select(p => p.Name), PackageBinders.Packages);
        Assert.Equal(50, PackageBinders.Packages.Count);
        Assert.Equal(305, Manifest.Sum(p => p.Components.Count));
        Assert.Equal("G012_privacyNotice", PackageBinders.Packages[31]);
        Assert.Equal("G025_vip", PackageBinders.Packages[33]);
        Assert.Equal("G032_privacyNotice", PackageBinders.Packages[35]);
        Assert.Equal("NM_vip", PackageBinders.Packages[^1]);

        PackageBinders.BindAll();

        // whichever of the two packages is loaded, the shared URL makes the later binder's class
        foreach (var loaded in new[] { "G012_privacyNotice", "G032_privacyNotice" })
        {
            Assert.NotNull(UIPackage.AddPackage("UI/" + loaded, _host.Runtime.Content));
            // IsType wants the exact class. The binder at 35 replaced the registration made at 31,
            // so G012's package makes G032's class too.
            var notice = Assert.IsType<G032_privacyNotice.com_privacyNotice>(UIPackage.CreateObjectFromURL("ui://up0r72jiu4ke0"));
            Assert.Same(notice.GetChildAt(8), notice.group8);
            // Unloads the package so that the next round has the other one alone. The
            // registrations stay, since the binders are not run again in between.
            UIPackage.RemoveAllPackages();
        }

        Assert.NotNull(UIPackage.AddPackage("UI/NM_vip", _host.Runtime.Content));
        Assert.IsType<NM_vip.com_subscription>(UIPackage.CreateObjectFromURL("ui://srcw2q3nfamh0"));
        Assert.IsType<NM_vip.btn_paypalCar>(UIPackage.CreateObjectFromURL("ui://srcw2q3nfamh8"));
        Assert.IsType<NM_vip.btn_vip>(UIPackage.CreateObjectFromURL("ui://srcw2q3nfamhh"));

        // G025_vip's own classes are registered without effect: asked by name, its package makes NM_vip's class
        UIPackage.RemoveAllPackages();
        Assert.NotNull(UIPackage.AddPackage("UI/G025_vip", _host.Runtime.Content));
        // CreateInstance casts what the factory returns to its own class. The factory holds
        // NM_vip's class for that URL, so the cast throws.
        Assert.Throws<InvalidCastException>(() => G025_vip.btn_vip.CreateInstance());

        // a restart binds again: the same classes, registered anew
        PackageBinders.BindAll();
        Assert.IsType<NM_vip.btn_vip>(UIPackage.CreateObjectFromURL("ui://srcw2q3nfamhh"));
    }

    [Fact]
    public void The_reward_pop_ups_claim_through_the_common_free_button_and_repeated_children_are_objects_of_their_own()
    {
        PackageBinders.BindAll();
        // The pop-up's button3 is a component of this other package, so both have to be loaded
        // before it is made.
        Assert.NotNull(UIPackage.AddPackage("UI/A001_common_newMakeup", _host.Runtime.Content));
        Assert.NotNull(UIPackage.AddPackage("UI/NM_popUps", _host.Runtime.Content));

        var small = UIPackage.CreateObject("NM_popUps", "com_smallAmount") as NM_popUps.com_smallAmount;
        var free = Assert.IsType<A001_common_newMakeup.btn_free>(small!.button3);
        var claim = Assert.IsType<A001_common_newMakeup.btn_claim>(UIPackage.CreateObject("A001_common_newMakeup", "btn_claim"));
        // Two buttons that contain the same animation component must each get a copy, or playing
        // one would move the other.
        Assert.NotSame(free.com_freeAnimation, claim.com_freeAnimation);
        Assert.Same(free.com_freeAnimation.GetChildAt(4), free.com_freeAnimation.text4);

        Assert.NotNull(UIPackage.AddPackage("UI/CS604_checkIn", _host.Runtime.Content));
        var checkIn = CS604_checkIn.com_checkIn.CreateInstance()!;
        var map = checkIn.com_map;
        // Distinct drops repeats, so seven are left only if no two properties lead to the same
        // box.
        var boxes = new[] { map.com_box2, map.com_box3, map.com_box4, map.com_box5, map.com_box6, map.com_box7, map.com_box8 };
        Assert.Equal(7, boxes.Distinct().Count());
        Assert.Same(checkIn.GetChildAt(8), map);

        Assert.NotNull(UIPackage.AddPackage("UI/G001_main", _host.Runtime.Content));
        var main = G001_main.com_main.CreateInstance()!;
        Assert.Same(main.GetChildAt(15), main.btn_play);
        Assert.IsType<GTextField>(main.btn_play.text3);
        // A button made on its own is a new object, not the one already placed in the main view.
        Assert.NotSame(main.btn_play, G001_main.btn_play.CreateInstance());
    }

    /// <summary>
    /// Views find these parts by text at run time. A renamed child, label or controller would still
    /// compile, so this test is what notices it.
    /// </summary>
    [Fact]
    public void What_the_views_look_up_by_name_is_in_the_packages()
    {
        PackageBinders.BindAll();
        foreach (var name in new[] { "A000_common", "A001_common_newMakeup", "C506_rewardAni", "CS605_congratulation", "G001_main", "G008_pause", "G010_setting", "NM_beginnersGuide" })
        {
            Assert.NotNull(UIPackage.AddPackage("UI/" + name, _host.Runtime.Content));
        }

        var fly = C506_rewardAni.com_rewardAni.CreateInstance()!;
        // The numbers are shifted by one: loader0 is the child "gld_reward1", and loader6 is
        // "gld_reward7".
        Assert.Equal(
            [fly.loader0, fly.loader1, fly.loader2, fly.loader3, fly.loader4, fly.loader5, fly.loader6],
            Enumerable.Range(1, 7).Select(n => fly.GetChild("gld_reward" + n)));
        // GetLabelTime gives NaN for a label that is missing, so a number proves that it exists.
        Assert.All(new[] { "startMove", "EndAni" }.Concat(Enumerable.Range(1, 7).Select(n => "endMove" + n)),
            label => Assert.False(float.IsNaN(fly.t0.GetLabelTime(label)), label));
        // The closing label may not come before the last reward has landed.
        Assert.True(fly.t0.GetLabelTime("EndAni") >= fly.t0.GetLabelTime("endMove7"));
        Assert.False(float.IsNaN(CS605_congratulation.com_congratulation.CreateInstance()!.t0.GetLabelTime("end")));

        var record = G001_main.com_main.CreateInstance()!.btn_record;
        // The name "cont_red" stands for c0 on this button but for c1 on the pause view's exchange
        // button, so the index cannot be used in place of the name.
        Assert.Same(record.c0, record.GetController("cont_red"));
        var pause = G008_pause.com_pause.CreateInstance()!;
        Assert.Same(pause.btn_exchange.c1, pause.btn_exchange.GetController("cont_red"));
        Assert.IsType<A000_common.btn_vioce>(pause.button5);
        Assert.IsType<A000_common.btn_vioce>(pause.button6);
        var setting = G010_setting.com_setting.CreateInstance()!;
        Assert.IsType<A000_common.btn_vioce>(setting.button11);
        Assert.IsType<A000_common.btn_shake>(setting.button12);

        // the guidance's hole lets the target show and take touches
        var guide = NM_beginnersGuide.com_beginnersGuide.CreateInstance()!;
        Assert.Same(guide.com_mask.graph1, guide.com_mask.mask);
        Assert.True(guide.com_mask.reversedMask);
        // The mask has to span the full design size, so that the area around the hole is covered
        // up to the edges.
        Assert.Equal((720f, 1280f), (guide.com_mask.width, guide.com_mask.height));

        foreach (var icon in new[] { "icon_coins", "icon_diamonds", "icon_paypal", "img_rewardDiamond", "img_cash", "congratulation_diamond" })
        {
            Assert.NotNull(UIPackage.GetItemURL("A000_common", icon));
        }

        Assert.NotNull(UIPackage.GetItemURL("A001_common_newMakeup", "icon_amazon2"));
        Assert.DoesNotContain(_log.Lines, l => l.Kind is LogKind.Error or LogKind.Exception or LogKind.Warning);
    }

    /// <summary>
    /// The class is registered, but its description is in the package. Creation then returns null
    /// and does not throw, so callers have to load the package first.
    /// </summary>
    [Fact]
    public void Without_its_package_a_class_makes_no_object()
    {
        PackageBinders.BindAll();

        Assert.Null(G001_main.btn_play.CreateInstance());
    }

    [Fact]
    public void The_committed_classes_and_packages_are_what_the_tool_writes()
    {
        var (packages, hints) = Outputs.Read(Root);
        var files = Outputs.Write(packages, hints);
        foreach (var file in files)
        {
            var committed = File.ReadAllBytes(Path.Combine(Root, file.Path));
            // Images are compared byte for byte. In text files the line endings of the committed
            // copy are first turned into \n, so a checkout with Windows endings still matches,
            // while the tool's own output must use \n.
            var same = file.Path.EndsWith(".png", StringComparison.Ordinal)
                ? committed.AsSpan().SequenceEqual(file.Bytes)
                : System.Text.Encoding.UTF8.GetString(committed).ReplaceLineEndings("\n") == System.Text.Encoding.UTF8.GetString(file.Bytes);
            Assert.True(same, $"{file.Path} differs from the manifest: run 'dotnet run --project tools/UIBindGen' and commit the result");
        }

        // The loop above finds missing or changed files. This is the other direction: a class file
        // in the folder that the tool no longer writes is reported as stale. Separators become /
        // to match the tool's paths.
        var written = files.Select(f => f.Path).ToHashSet(StringComparer.Ordinal);
        var stale = Directory.EnumerateFiles(Path.Combine(Root, CodeOutputs.Folder), "*.cs", SearchOption.AllDirectories)
            .Select(p => Path.GetRelativePath(Root, p).Replace('\\', '/'))
            .Where(p => !written.Contains(p))
            .ToList();
        Assert.Empty(stale);
    }

    /// <summary>
    /// A kind is either a generated class, whose full name is its word, or an engine type looked up
    /// by its type name. The first must match exactly.
    /// </summary>
    private static void AssertKind(ChildKind kind, object value, string where)
    {
        if (kind.IsClass)
        {
            Assert.True(value.GetType() == ClassOf(kind.Word), $"{where}: {value.GetType()} is not {kind.Word}");
            return;
        }

        var expected = typeof(GObject).Assembly.GetType("FruitMerge.Engine.UI." + kind.TypeName)!;

        // a button, bar or label may be an instance of a component with a class of its own; the other kinds are exact
        var fits = kind.Word is "button" or "progress bar" or "label" ? expected.IsInstanceOfType(value) : value.GetType() == expected;
        Assert.True(fits, $"{where}: {value.GetType()} is not a {kind.Word}");
    }

    /// <summary>
    /// Throws with the name, because a null type would fail later without saying which class is
    /// missing.
    /// </summary>
    private static Type ClassOf(string fullName) =>
        ClientAssembly.GetType(fullName) ?? throw new InvalidOperationException($"no class {fullName}");

    /// <summary>
    /// For G001_main this looks up "G001_main.G001_mainBinder".
    /// </summary>
    private static Type BinderOf(string package) => ClassOf($"{package}.{package}Binder");

    /// <summary>
    /// Climbs from the test output folder until the solution file is found, so the tests do not
    /// depend on the working directory.
    /// </summary>
    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "FruitMerge.slnx")))
            {
                return dir.FullName;
            }
        }

        throw new InvalidOperationException("the tests run outside the repository");
    }
}
