using FruitMerge.Client.Util;

namespace FruitMerge.Client.Framework.Msg;

/// <summary>
/// Message ids by group name and member name ("AppMsg", "AppQuit" or "AppMsg.AppQuit") and back, and posting an id
/// given by name to its group's dispatcher. Misses answer 0 or null and are logged; nothing here throws on bad input.
/// </summary>
public static class MsgIdUtil
{
    private const string Tag = "[MsgIdUtil]";

    // the groups reachable by name, each with the dispatcher its ids belong to; ViewMsg, NetTimerMsg and
    // CtrlCommonMsg are left out on purpose: they have no numeric ids to post
    private static readonly MsgIdGroup[] Groups =
    [
        new(AppMsg.Name, typeof(AppMsg), MsgPostRoutes.AppDispatcher, AppMsg.Members),
        new(MainThreadMsg.Name, typeof(MainThreadMsg), MsgPostRoutes.MainThreadDispatcher, MainThreadMsg.Members),
        new(ChannelRawMsg.Name, typeof(ChannelRawMsg), MsgPostRoutes.ChannelDispatcher, ChannelRawMsg.Members),
        new(ChannelMsg.Name, typeof(ChannelMsg), MsgPostRoutes.ChannelDispatcher, ChannelMsg.Members),
        new(CtrlMsg.Name, typeof(CtrlMsg), MsgPostRoutes.CtrlDispatcher, CtrlMsg.Members),
        new(UICtrlMsg.Name, typeof(UICtrlMsg), MsgPostRoutes.UICtrlDispatcher, UICtrlMsg.Members),
        new(ModelMsg.Name, typeof(ModelMsg), MsgPostRoutes.ModelDispatcher, ModelMsg.Members),
        new(GameMsg.Name, typeof(GameMsg), MsgPostRoutes.GameDispatcher, GameMsg.Members),
        new(RedDotMsg.Name, typeof(RedDotMsg), MsgPostRoutes.RedDotDispatcher, RedDotMsg.Members),
    ];

    private static readonly Dictionary<string, MsgIdGroup> ByName = Groups.ToDictionary(g => g.Name, StringComparer.Ordinal);

    /// <summary>The id of "Group.Member"; 0 when the text is not of that form or names nothing.</summary>
    public static uint MsgIdByName(string? fullName)
    {
        if (!TrySplit(fullName, nameof(MsgIdByName), out var group, out var member))
        {
            return 0;
        }

        return MsgIdByName(group, member);
    }

    /// <summary>The public id or base constant of exactly that name in the group; 0 when the group or the member is unknown.</summary>
    public static uint MsgIdByName(string? groupName, string? memberName)
    {
        TryFind(groupName, memberName, nameof(MsgIdByName), out var id);
        return id;
    }

    /// <summary>"Group.Member" for the first member in declaration order with that number; null when none has it.</summary>
    public static string? MsgNameById(string? groupName, uint id)
    {
        var group = GroupOf(groupName, nameof(MsgNameById));
        if (group is null)
        {
            return null;
        }

        var member = group.NameOf(id);
        if (member is null)
        {
            LogUtil.LogWarning($"{Tag}MsgNameById {group.Name} has no id {id}");
            return null;
        }

        return group.Name + "." + member;
    }

    /// <summary>The name of a group class, or null for any other class.</summary>
    public static string? GroupNameOf(Type? groupClass)
    {
        foreach (var group in Groups)
        {
            if (group.Type == groupClass)
            {
                return group.Name;
            }
        }

        return null;
    }

    /// <summary>Posts the id named by "Group.Member", without payload, to the group's dispatcher; posts nothing when the name is unknown.</summary>
    public static void DispatchMsgByName(string? fullName)
    {
        if (!TrySplit(fullName, nameof(DispatchMsgByName), out var group, out var member))
        {
            return;
        }

        // a name that matches nothing must not turn into a post of id 0
        if (!TryFind(group, member, nameof(DispatchMsgByName), out var id))
        {
            LogUtil.LogError($"{Tag}DispatchMsgByName nothing posted for {fullName}");
            return;
        }

        DispatchMsg(group, id);
    }

    /// <summary>Posts the id, without payload, to the dispatcher of the named group; posts nothing for any other name.</summary>
    public static void DispatchMsg(string? groupName, uint id)
    {
        var group = GroupOf(groupName, nameof(DispatchMsg));
        if (group is null)
        {
            LogUtil.LogError($"{Tag}DispatchMsg nothing posted for id {id}");
            return;
        }

        var post = MsgPostRoutes.Get(group.DispatcherName);
        if (post is null)
        {
            LogUtil.LogError($"{Tag}DispatchMsg {group.DispatcherName} is not set up; {group.Name} {id} not posted");
            return;
        }

        post(id, null);
    }

    /// <summary>As <see cref="DispatchMsg(string, uint)"/> with the group given by its class.</summary>
    public static void DispatchMsg(Type? groupClass, uint id)
    {
        var name = GroupNameOf(groupClass);
        if (name is null)
        {
            LogUtil.LogError($"{Tag}DispatchMsg {groupClass?.Name ?? "null"} is not a message group; id {id} not posted");
            return;
        }

        DispatchMsg(name, id);
    }

    /// <summary>The dispatcher the group's ids are posted to, or null for a name that is not a group.</summary>
    public static string? DispatcherOf(string? groupName) =>
        groupName is not null && ByName.TryGetValue(groupName, out var group) ? group.DispatcherName : null;

    /// <summary>Every group the helper knows, in a fixed order, with its members in declaration order.</summary>
    internal static IReadOnlyList<MsgIdGroup> AllGroups => Groups;

    private static bool TryFind(string? groupName, string? memberName, string operation, out uint id)
    {
        id = 0;
        var group = GroupOf(groupName, operation);
        if (group is null)
        {
            return false;
        }

        if (memberName is null || !group.TryGetId(memberName, out id))
        {
            LogUtil.LogWarning($"{Tag}{operation} {group.Name} has no member {memberName ?? "null"}");
            return false;
        }

        return true;
    }

    private static MsgIdGroup? GroupOf(string? groupName, string operation)
    {
        // exact and case-sensitive, as the class names are
        if (groupName is not null && ByName.TryGetValue(groupName, out var group))
        {
            return group;
        }

        LogUtil.LogWarning($"{Tag}{operation} no message group named {groupName ?? "null"}");
        return null;
    }

    private static bool TrySplit(string? fullName, string operation, out string group, out string member)
    {
        // the member is everything after the first dot, so "AppMsg.AppQuit.x" names nothing rather than AppQuit
        var dot = fullName?.IndexOf('.', StringComparison.Ordinal) ?? -1;
        if (fullName is null || dot < 0)
        {
            LogUtil.LogWarning($"{Tag}{operation} expects Group.Member, got {fullName ?? "null"}");
            group = member = string.Empty;
            return false;
        }

        group = fullName[..dot];
        member = fullName[(dot + 1)..];
        return true;
    }
}
