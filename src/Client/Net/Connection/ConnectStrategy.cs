using FruitMerge.Client.Util;

namespace FruitMerge.Client.Net.Connection;

/// <summary>One way of opening the first working connection; the address chooser runs one at a time.</summary>
public abstract class ConnectStrategy
{
    private protected ConnectStrategy(WSNetProxyMgr owner) => Owner = owner;

    private protected WSNetProxyMgr Owner { get; }

    protected bool Stopped { get; set; }

    public abstract void Start();

    public virtual void Stop() => Stopped = true;

    public virtual void OnError(WebSocketConnection connection, string text)
    {
        if (WSNetMgr.IsLogEnabled)
        {
            LogUtil.Log($"[WSNetProxyMgr]OnError: 连接异常{connection.Url},{text}");
        }

        // a failed attempt is never taken: let go of its socket
        connection.Close();
    }

    public virtual void OnOpen(WebSocketConnection connection) => connection.ClearHandlers();

    public virtual void OnClose(WebSocketConnection connection, ushort code, string reason)
    {
        if (WSNetMgr.IsLogEnabled)
        {
            LogUtil.Log($"[WSNetProxyMgr]OnClose: 连接关闭{connection.Url},{code},{reason}");
        }

        connection.Close();
    }

    protected void Attach(WSConnection connection)
    {
        connection.OnOpen = OnOpen;
        connection.OnError = OnError;
        connection.OnClosed = OnClose;
    }
}
