/*
 * Gives the layering scan compiled samples to read: each By type mentions a type of the Assets
 * namespace through metadata or an instruction, and Clean mentions none. LayeringTests picks a
 * sample by name and looks for it as the owner in the scan's result.
 */
using FruitMerge.Client.Assets;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Tests.Architecture.Fixtures;

/// <summary>One way each of naming a feature type, for the layering scan to find.</summary>
internal static class LayeringFixtures
{
    public abstract class ByBase : BaseAssetLoader;

    public sealed class ByInterface : IUpdateDownloader
    {
        public Task<UpdateResponse> GetAsync(string url, CancellationToken cancellationToken) => Task.FromResult(UpdateResponse.Failed("none"));

        public Task<UpdateResponse> DownloadFileAsync(string url, string filePath, long maxBytes, CancellationToken cancellationToken) =>
            GetAsync(url, cancellationToken);
    }

    public sealed class ByField
    {
        public AssetKind Kind = AssetKind.Object;
    }

    public sealed class ByGenericArgument
    {
        /// <summary>
        /// The enum sits in an array inside a generic argument, so it is found only if the
        /// signature is decoded down to its innermost element.
        /// </summary>
        public readonly List<AssetKind[]> Kinds = [];
    }

    public static class ByParameter
    {
        /// <summary>
        /// KeepAlive takes an object, so the parameter's signature is the sole mention of
        /// AssetLoader.
        /// </summary>
        public static void Take(AssetLoader? loader) => GC.KeepAlive(loader);
    }

    public static class ByReturn
    {
        public static AssetLoader? Give() => null;
    }

    public static class ByConstraint
    {
        public static string Name<T>()
            where T : BaseAssetLoader => typeof(T).Name;
    }

    public static class ByConstruction
    {
        /// <summary>
        /// The declared return type is object, which leaves the constructor call in the body as the
        /// sole mention.
        /// </summary>
        public static object Make() => new AssetLoader();
    }

    public static class ByStaticCall
    {
        public static string? Bundle(string path) => ResPathUtil.GetBundleName(path);
    }

    public static class ByCast
    {
        public static bool IsLoader(object o) => o is AssetLoader;
    }

    public static class ByTypeOf
    {
        public static Type Kind() => typeof(AssetKind);
    }

    public static class ByLambda
    {
        /// <summary>
        /// The compiler puts the lambda in a nested class whose name starts with '&lt;', yet the
        /// offence must carry ByLambda's name.
        /// </summary>
        public static Func<object, bool> Test() => static o => o is IUpdateDownloader;
    }

    /// <summary>Names the ground only.</summary>
    public static class Clean
    {
        public static string Mask(string text) => LogMask.Mask(text);
    }
}
