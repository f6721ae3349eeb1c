using System.Text;
using BenchmarkDotNet.Attributes;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Bench;

/// <summary>
/// Masking one long log line: JSON with secret keys, key=value pairs, addresses, and long runs of address characters
/// without an address (the shape that makes a backtracking expression quadratic); and one such run alone. Time should
/// grow with the length.
/// </summary>
[MemoryDiagnoser]
public class LogMaskBench
{
    private const string Chunk =
        "{\"uid\":90817263,\"token\":\"eyJhbGciOi.xyz\",\"nick\":\"Ann\",\"outer\":\"{\\\"purchaseToken\\\":\\\"tk-77bb\\\"}\"} "
        + "login session=5f1c2a9e77 mail ann.lee@mail.test "
        + "aaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaa@bbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbb ";

    private string _line = string.Empty;
    private string _word = string.Empty;

    [Params(100_000, 400_000)]
    public int Length { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var text = new StringBuilder(Length + Chunk.Length);
        while (text.Length < Length)
        {
            text.Append(Chunk);
        }

        _line = text.ToString(0, Length);
        _word = new string('a', Length / 2) + "@" + new string('b', Length - Length / 2 - 1);
    }

    [Benchmark]
    public string Mask() => LogMask.Mask(_line);

    /// <summary>One run of address characters around an "@", with no address in it.</summary>
    [Benchmark]
    public string MaskOneWord() => LogMask.Mask(_word);
}
