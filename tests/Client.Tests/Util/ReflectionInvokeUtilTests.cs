/*
 * Checks the lookup of types by attribute within a named module, and the call of a delegate held
 * in a static field that is found by name. The nested types at the end are the fixtures: two
 * attributes, a marked class with a subclass, and a holder of delegates. The holder's fields are
 * static and outlive a test, so each test assigns the ones it uses before invoking them.
 */
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Tests.Util;

public sealed class ReflectionInvokeUtilTests
{
    private const string Module = "FruitMerge.Client.Tests";

    [Fact]
    public void FindsOnlyTypesMarkedThemselves()
    {
        var found = ReflectionInvokeUtil.FindTypesWithAttribute(typeof(MarkAttribute), Module);

        Assert.NotNull(found);
        Assert.Contains(typeof(Marked), found);
        // The attribute is declared as inherited, so a lookup that followed inheritance would
        // return the subclass too.
        Assert.DoesNotContain(typeof(DerivedFromMarked), found);
    }

    [Fact]
    public void UnknownModuleOrNoMarkedTypeGivesNone()
    {
        Assert.Null(ReflectionInvokeUtil.FindTypesWithAttribute(typeof(MarkAttribute), "No.Such.Module"));
        Assert.Null(ReflectionInvokeUtil.FindTypesWithAttribute(typeof(UnusedAttribute), Module));
        // The module name is matched with regard to case, so the lowercased name finds nothing.
        Assert.Null(ReflectionInvokeUtil.FindTypesWithAttribute(typeof(MarkAttribute), Module.ToLowerInvariant()));
    }

    [Fact]
    public void InvokesTheCallbackOfAStaticField()
    {
        string? received = null;
        Holder.Callback = text => received = text;
        Holder.Empty = null;

        ReflectionInvokeUtil.InvokeStaticDelegate(typeof(Holder), nameof(Holder.Callback));
        // A null field and a missing name must both pass without throwing, leaving the text from
        // the first call.
        ReflectionInvokeUtil.InvokeStaticDelegate(typeof(Holder), nameof(Holder.Empty));
        ReflectionInvokeUtil.InvokeStaticDelegate(typeof(Holder), "Missing");

        Assert.Equal("Call By Reflection!", received);
    }

    [Fact]
    public void CallbackFailuresReachTheCallerUnwrapped()
    {
        Holder.Callback = _ => throw new InvalidOperationException("from the callback");

        // Reflection usually wraps a target's exception in TargetInvocationException, and
        // Assert.Throws accepts the exact type only, so a wrapped one fails here.
        var ex = Assert.Throws<InvalidOperationException>(() => ReflectionInvokeUtil.InvokeStaticDelegate(typeof(Holder), nameof(Holder.Callback)));
        Assert.Equal("from the callback", ex.Message);
    }

    [AttributeUsage(AttributeTargets.Class, Inherited = true)]
    private sealed class MarkAttribute : Attribute;

    [AttributeUsage(AttributeTargets.Class)]
    private sealed class UnusedAttribute : Attribute;

    [Mark]
    private class Marked;

    private sealed class DerivedFromMarked : Marked;

    private static class Holder
    {
#pragma warning disable CA2211 // the fields are what is looked up
        public static Action<string>? Callback;
        public static Action<string>? Empty;
#pragma warning restore CA2211
    }
}
