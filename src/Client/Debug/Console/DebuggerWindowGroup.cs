using FruitMerge.Engine.DebugGui;

namespace FruitMerge.Client.Debug.Console;

/// <summary>
/// Tabs under slash-separated paths: every part of a path but the last names a group, itself a tab holding a row
/// of tabs. Entries keep their registration order; names compare ordinally. Selecting calls neither
/// <see cref="DebuggerWindow.OnEnter"/> nor <see cref="DebuggerWindow.OnLeave"/>.
/// </summary>
public sealed class DebuggerWindowGroup : DebuggerWindow
{
    public const string PathInvalid = "Path is invalid.";
    public const string WindowRegistered = "Debugger window has been registered.";
    public const string GroupClash = "Debugger window has been registered, can not create debugger window group.";

    private readonly List<(string Name, DebuggerWindow Window)> _windows = [];
    private string[] _names = [];

    public int DebuggerWindowCount => _windows.Count;

    /// <summary>Not range-checked: an index past the entries selects none.</summary>
    public int SelectedIndex { get; set; }

    public DebuggerWindow? SelectedWindow => SelectedIndex >= 0 && SelectedIndex < _windows.Count ? _windows[SelectedIndex].Window : null;

    public IReadOnlyList<string> GetDebuggerWindowNames() => _names;

    public void Initialize(params object[] args)
    {
    }

    public void Shutdown()
    {
        foreach (var (_, window) in _windows)
        {
            window.Shutdown();
        }

        _windows.Clear();
        RefreshNames();
    }

    public void OnEnter() => SelectedWindow?.OnEnter();

    public void OnLeave() => SelectedWindow?.OnLeave();

    public void OnUpdate(float elapseSeconds, float realElapseSeconds) => SelectedWindow?.OnUpdate(elapseSeconds, realElapseSeconds);

    public void OnDraw(Gui gui)
    {
    }

    public void RegisterDebuggerWindow(string? path, DebuggerWindow window)
    {
        if (string.IsNullOrEmpty(path))
        {
            throw new ArgumentException(PathInvalid, nameof(path));
        }

        if (!Split(path, out var head, out var rest))
        {
            if (Find(path) >= 0)
            {
                throw new InvalidOperationException(WindowRegistered);
            }

            _windows.Add((path, window));
            RefreshNames();
            return;
        }

        var at = Find(head);
        DebuggerWindowGroup group;
        if (at < 0)
        {
            group = new DebuggerWindowGroup();
            _windows.Add((head, group));
            RefreshNames();
        }
        else
        {
            group = _windows[at].Window as DebuggerWindowGroup ?? throw new InvalidOperationException(GroupClash);
        }

        group.RegisterDebuggerWindow(rest, window);
    }

    public bool UnregisterDebuggerWindow(string? path)
    {
        if (string.IsNullOrEmpty(path))
        {
            return false;
        }

        if (!Split(path, out var head, out var rest))
        {
            var at = Find(path);
            if (at < 0)
            {
                return false;
            }

            var window = _windows[at].Window;
            _windows.RemoveAt(at);
            window.Shutdown();
            RefreshNames();
            return true;
        }

        return Find(head) is var i and >= 0 && _windows[i].Window is DebuggerWindowGroup group && group.UnregisterDebuggerWindow(rest);
    }

    public DebuggerWindow? GetDebuggerWindow(string? path)
    {
        if (string.IsNullOrEmpty(path))
        {
            return null;
        }

        if (!Split(path, out var head, out var rest))
        {
            return Find(path) is var at and >= 0 ? _windows[at].Window : null;
        }

        return Find(head) is var i and >= 0 && _windows[i].Window is DebuggerWindowGroup group ? group.GetDebuggerWindow(rest) : null;
    }

    public bool SelectDebuggerWindow(string? path)
    {
        if (string.IsNullOrEmpty(path))
        {
            return false;
        }

        if (!Split(path, out var head, out var rest))
        {
            var at = Find(path);
            if (at < 0)
            {
                return false;
            }

            SelectedIndex = at;
            return true;
        }

        if (Find(head) is not (var i and >= 0) || _windows[i].Window is not DebuggerWindowGroup group)
        {
            return false;
        }

        SelectedIndex = i;
        return group.SelectDebuggerWindow(rest);
    }

    // a path with no '/' or with its only '/' at the end is a leaf of this group
    private static bool Split(string path, out string head, out string rest)
    {
        var slash = path.IndexOf('/', StringComparison.Ordinal);
        if (slash < 0 || slash == path.Length - 1)
        {
            head = path;
            rest = string.Empty;
            return false;
        }

        head = path[..slash];
        rest = path[(slash + 1)..];
        return true;
    }

    private int Find(string name) => _windows.FindIndex(e => string.Equals(e.Name, name, StringComparison.Ordinal));

    private void RefreshNames() => _names = [.. _windows.Select(e => e.Name)];
}
