using System.Globalization;
using BigInteger = System.Numerics.BigInteger;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using FruitMerge.Client.Util.Numbers;

namespace FruitMerge.Client.Bench;

/// <summary>
/// The exact decimal against the runtime's binary integer on the same two 50-digit numbers. The quotient has
/// BigDecimal's default 100 fraction digits, so the integer side divides the dividend shifted by 10^100. A result's
/// text is written only when read, so "AddToText" measures a sum with its text on both sides.
/// </summary>
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class BigDecimalBench
{
    private const string LeftText = "73167176531330624919225119674426574742355349194934";
    private const string RightText = "96983520312774506326239578318016984801869478851843";

    private static readonly BigInteger FractionShift = BigInteger.Pow(10, 100);

    private readonly BigDecimal _left = new(LeftText);
    private readonly BigDecimal _right = new(RightText);
    private readonly BigInteger _leftInteger = BigInteger.Parse(LeftText, CultureInfo.InvariantCulture);
    private readonly BigInteger _rightInteger = BigInteger.Parse(RightText, CultureInfo.InvariantCulture);

    [Benchmark(Baseline = true)]
    [BenchmarkCategory("Add")]
    public BigInteger BigIntegerAdd() => _leftInteger + _rightInteger;

    [Benchmark]
    [BenchmarkCategory("Add")]
    public BigDecimal BigDecimalAdd() => _left + _right;

    [Benchmark(Baseline = true)]
    [BenchmarkCategory("Multiply")]
    public BigInteger BigIntegerMultiply() => _leftInteger * _rightInteger;

    [Benchmark]
    [BenchmarkCategory("Multiply")]
    public BigDecimal BigDecimalMultiply() => _left * _right;

    [Benchmark(Baseline = true)]
    [BenchmarkCategory("Divide")]
    public BigInteger BigIntegerDivide() => _leftInteger * FractionShift / _rightInteger;

    [Benchmark]
    [BenchmarkCategory("Divide")]
    public BigDecimal BigDecimalDivide() => _left / _right;

    [Benchmark(Baseline = true)]
    [BenchmarkCategory("AddToText")]
    public string BigIntegerAddToText() => (_leftInteger + _rightInteger).ToString(CultureInfo.InvariantCulture);

    [Benchmark]
    [BenchmarkCategory("AddToText")]
    public string? BigDecimalAddToText() => (_left + _right).ToString();
}
