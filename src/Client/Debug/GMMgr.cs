using System.Reflection;
using FruitMerge.Client.Debug.Gm;
using FruitMerge.Client.Framework.Manager;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Debug;

/// <summary>
/// GM commands: collects the handlers declared with <see cref="GMCommandAttribute"/> on the command classes and runs
/// one by key or by a command line whose first word is the key. Words are cut at every space.
/// </summary>
public sealed class GMMgr : BaseComponentMgr<GMMgr>
{
    public const string NotFound = "[GMMgr]找不到该命令: {0}";

    private static readonly Type[] CommandClasses = [typeof(GMCommands), typeof(GMCommandsFrame), typeof(GMCommandsLogic)];

    private readonly Dictionary<string, GMCommandAttribute> _attributes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, MethodInfo> _handlers = new(StringComparer.Ordinal);

    /// <summary>The words of the last command run.</summary>
    public List<string> Words { get; } = [];

    public IReadOnlyDictionary<string, GMCommandAttribute> Commands => _attributes;

    public override void Init()
    {
        base.Init();
        InitAllGMCommond();
    }

    public void InitAllGMCommond()
    {
        _attributes.Clear();
        _handlers.Clear();
        foreach (var type in CommandClasses)
        {
            Collect(type);
        }
    }

    /// <summary>Adds the commands one class declares; a key declared twice keeps its first handler and is logged.</summary>
    public void Collect(Type commandClass)
    {
        ArgumentNullException.ThrowIfNull(commandClass);
        foreach (var method in commandClass.GetMethods(BindingFlags.Public | BindingFlags.Static))
        {
            if (method.GetCustomAttribute<GMCommandAttribute>() is not { } attribute)
            {
                continue;
            }

            if (!_attributes.TryAdd(attribute.cmdKey, attribute))
            {
                LogUtil.LogErrorFormat("[GMMgr]command {0} is declared twice; {1}.{2} is not used", attribute.cmdKey, commandClass.Name, method.Name);
                continue;
            }

            _handlers[attribute.cmdKey] = method;
        }
    }

    public void CallCommond(string? key, string? args)
    {
        key ??= string.Empty;
        args ??= string.Empty;
        var words = args.Split(' ');
        if (!_attributes.TryGetValue(key, out var attribute))
        {
            LogUtil.LogErrorFormat(NotFound, key);
            return;
        }

        Words.Clear();
        Words.AddRange(words);
        Run(key, attribute, args);
    }

    public void CallCommond(string? line)
    {
        var words = (line ?? string.Empty).Split(' ');
        var key = words[0];
        if (!_attributes.TryGetValue(key, out var attribute))
        {
            LogUtil.LogErrorFormat(NotFound, key);
            return;
        }

        Words.Clear();
        Words.AddRange(words.Skip(1));
        Run(key, attribute, string.Join(' ', Words));
    }

    // a handler that takes other arguments than it declares, or fails, is logged; the game goes on
    private void Run(string key, GMCommandAttribute attribute, string text)
    {
        var handler = _handlers[key];
        try
        {
            if (attribute.paramNum != 0)
            {
                var parameters = handler.GetParameters();
                var args = new object?[parameters.Length];
                for (var i = 0; i < args.Length; i++)
                {
                    args[i] = i < Words.Count ? Words[i] : string.Empty;
                }

                handler.Invoke(null, args);
            }
            else
            {
                handler.Invoke(null, [text]);
            }
        }
        catch (Exception ex) when (ex is TargetInvocationException or ArgumentException or TargetParameterCountException)
        {
            LogUtil.LogErrorFormat("[GMMgr]command {0} failed: {1}", key, (ex.InnerException ?? ex).Message);
        }
    }
}
