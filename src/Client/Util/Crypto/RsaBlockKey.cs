using System.Numerics;

namespace FruitMerge.Client.Util;

/// <summary>Public half of the key that <see cref="RsaBlockDecoder"/> reads blocks with.</summary>
public sealed record RsaBlockKey(int BlockSize, BigInteger Exponent, BigInteger Modulus);
