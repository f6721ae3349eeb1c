using FruitMerge.Client.Util;
using FruitMerge.Engine.Native;

namespace FruitMerge.Client.Debug.Console;

/// <summary>Debug shortcuts to web pages for an object's JSON or an error's message.</summary>
public static class ErrorSearchLinks
{
    public const string JsonViewerPage = "https://jsonviewer.stack.hu/";

    /// <summary>The search pages, in the order they open; the message is appended escaped.</summary>
    public static IReadOnlyList<string> SearchPages { get; } =
    [
        "https://stackoverflow.com/search?q=",
        "https://www.google.com/search?q=",
        "https://www.bing.com/search.html?q=",
        "https://www.baidu.com/s?ie=utf-8&wd=",
    ];

    public static void OpenJsonViewer(object? obj)
    {
        DebugUtil.CopyToClipboard(JsonUtil.ToJson(obj));
        ExternalUrl.Open(JsonViewerPage);
    }

    public static void SearchError(Exception? exception)
    {
        var query = Uri.EscapeDataString(exception?.Message ?? string.Empty);
        foreach (var page in SearchPages)
        {
            ExternalUrl.Open(page + query);
        }
    }
}
