using System.Text.Json.Nodes;
using FruitMerge.Client.Data;
using FruitMerge.Client.Data.Account;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Proto;
using FruitMerge.Client.Net;
using FruitMerge.Client.Tests.Framework;
using FruitMerge.Client.Util;
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Core;

namespace FruitMerge.Client.Tests.Data;

/// <summary>
/// A headless run with the timers, the reply path of <see cref="WSNetMgr"/>, the account model and a started
/// <see cref="PreferencesMgr"/>; what the managers send is recorded as the text the connection would write.
/// </summary>
internal sealed class PlayerDataFixture : IDisposable
{
    public PlayerDataFixture(float frameSeconds = 0.25f)
    {
        Host = new HeadlessHost(frameSeconds: frameSeconds);
        TimerMgr.Instance!.Init();
        ProtoRegistry.RegisterProtocols(Net);
        ProtoSender.Current = Sender;
        ModuleMgr.Instance.RegisterModel(ModelNames.InfoModel, Info);
        Info.Init();
        Prefs = PreferencesMgr.Instance;
        Prefs.Init();
        Prefs.StartUp();
    }

    public HeadlessHost Host { get; }

    public CapturedLog Log { get; } = new();

    public WSNetMgr Net { get; } = new();

    public RecordingSender Sender { get; } = new();

    public InfoModel Info { get; } = new();

    public PreferencesMgr Prefs { get; }

    /// <summary>One server frame, delivered to the listeners at the next step.</summary>
    public void Receive(string text)
    {
        Net.ReceiveProtoMsg(text);
        Host.Step();
    }

    public void StepSeconds(float seconds)
    {
        var end = Host.Runtime.Clock.Time + seconds;
        while (Host.Runtime.Clock.Time < end - 0.0001f)
        {
            Host.Step();
        }
    }

    public void Dispose()
    {
        Prefs.Dispose();
        ModuleMgr.Instance.Dispose();
        PlayerDataSeams.Reset();
        ProtoSender.Current = null;
        if (TimerMgr.HasInstance)
        {
            EngineObject.DestroyImmediate(TimerMgr.Instance!.SceneObject);
        }

        Log.Dispose();
        Host.Dispose();
    }
}

/// <summary>Takes every request as the connection would, or refuses while <see cref="Refuse"/> is set.</summary>
internal sealed class RecordingSender : IProtoSender
{
    public List<string> Texts { get; } = [];

    public bool Refuse { get; set; }

    public int Attempts { get; private set; }

    public bool Send(BaseC2SJsonProto request)
    {
        Attempts++;
        if (Refuse)
        {
            return false;
        }

        Texts.Add(JsonUtil.ToProtoJson(request, request.GetType()));
        return true;
    }

    /// <summary>The bodies of the sent requests of one type.</summary>
    public List<JsonObject> Bodies(string type) =>
        Texts.Select(static t => JsonNode.Parse(t)!.AsObject())
            .Where(o => (string?)o["type"] == type)
            .Select(static o => o["data"]!.AsObject())
            .ToList();
}
