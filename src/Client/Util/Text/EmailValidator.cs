using System.Text.RegularExpressions;
using FruitMerge.Client.Framework.Manager;

namespace FruitMerge.Client.Util;

/// <summary>Checks e-mail addresses the player types before a cash-out request.</summary>
public sealed partial class EmailValidator : MgrSingleton<EmailValidator>
{
    private const string Tag = "[EmailValidator]";

    /// <summary>
    /// True when the whole address is word characters joined by single "-", "+" or "." in the local part, an
    /// at sign and a dotted domain; case is ignored. An address that takes too long to match is not valid.
    /// </summary>
    public bool IsValid(string? address)
    {
        if (string.IsNullOrEmpty(address))
        {
            return false;
        }

        try
        {
            return AddressPattern().IsMatch(address);
        }
        catch (RegexMatchTimeoutException)
        {
            // the address itself stays out of the log
            LogUtil.LogWarning($"{Tag}address of {address.Length} characters timed out; treated as not valid");
            return false;
        }
    }

    // \z rather than $: "$" would also accept a line break after the address
    [GeneratedRegex(@"^\w+([-+.]\w+)*@\w+([-.]\w+)*\.\w+([-.]\w+)*\z", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant, 250)]
    private static partial Regex AddressPattern();
}
