/*
 * Checks the phone verification helpers by calling static functions of the redeem screens
 * directly, with no game running and no network. One group looks countries up in the table by
 * short name or typed calling code; another feeds numbers through the grouping that inserts
 * separators and the normalising that strips them again. The rest cover how a server reply is
 * judged, where the country list opens and how the code prompt is worded. The tests share no
 * state, so they can run in any order.
 */
using FruitMerge.Client.Cashout.Redeem;
using FruitMerge.Client.Net.Protocol;

namespace FruitMerge.Client.Tests.Cashout.Redeem;

public sealed class PhoneVerificationTests
{
    [Fact]
    public void The_country_table_holds_every_country_once_with_readable_names()
    {
        var countries = GetVerifyCodeUICtrl.GetCountryList();
        Assert.Equal(236, countries.Count);
        // Short names are the lookup key, so a duplicate would hide one country behind another;
        // the ordinal comparison treats names that differ in case as different.
        Assert.Equal(countries.Count, countries.Select(static c => c.shortName).Distinct(StringComparer.Ordinal).Count());
        Assert.All(countries, static c =>
        {
            Assert.Matches("^[0-9]{1,3}$", c.dialCode);
            Assert.Matches("^[A-Z]{2}$", c.shortName);
            // A question mark or U+FFFD in a name is what text leaves behind when it has been
            // through the wrong encoding.
            Assert.DoesNotContain('?', c.countryName);
            Assert.DoesNotContain('\uFFFD', c.countryName);
        });
        Assert.Equal("Réunion", GetVerifyCodeUICtrl.getCountryPhoneInfo("RE")!.countryName);
        Assert.Equal("Côte d'Ivoire", GetVerifyCodeUICtrl.getCountryPhoneInfo("CI")!.countryName);
        Assert.Equal("Curaçao", GetVerifyCodeUICtrl.getCountryPhoneInfo("CW")!.countryName);
        Assert.Equal("86", GetVerifyCodeUICtrl.getCountryPhoneInfo("CN")!.dialCode);
        // The lookup is case-sensitive: a lower-case short name gives null, not a match.
        Assert.Null(GetVerifyCodeUICtrl.getCountryPhoneInfo("cn"));
        Assert.Equal("Zimbabwe(+263)", CountryListItem.Label(countries[^1]));
    }

    /// <summary>
    /// Several countries share a calling code, and the first one in table order wins: "+1" gives
    /// AG, not US. Digits typed after the code don't disturb the match, a doubled plus is
    /// tolerated, and a text without digits gives null.
    /// </summary>
    [Theory]
    [InlineData("+44", "GB")]
    [InlineData("+7", "KZ")]
    [InlineData("+1", "AG")]
    [InlineData("+1 555", "AG")]
    [InlineData("+86 138", "CN")]
    [InlineData("+262", "RE")]
    [InlineData("+599", "BQ")]
    [InlineData("++49", "DE")]
    [InlineData("+", null)]
    [InlineData("", null)]
    [InlineData("+abc", null)]
    public void A_typed_prefix_finds_the_first_country_of_its_calling_code(string text, string? expected) =>
        Assert.Equal(expected, GetVerifyCodeUICtrl.MatchDialCode(text)?.shortName);

    [Theory]
    [InlineData("CN", "13800138000", "+86 138 0013 8000")]
    [InlineData("US", "5551234567", "+1 555-123-4567")]
    [InlineData("ID", "81234567890", "+62 812-345-67890")]
    [InlineData("BR", "11987654321", "+55 11 9876-54321")]
    [InlineData("GB", "7700900123", "+447700900123")]
    public void Typing_one_digit_at_a_time_groups_the_number_by_its_country(string country, string digits, string expected)
    {
        var entry = GetVerifyCodeUICtrl.getCountryPhoneInfo(country)!;
        var text = "+" + entry.dialCode;
        foreach (var digit in digits)
        {
            // The length before the new digit tells Group that the text grew. For CN, "+86" has
            // length 3 and "+861" has 4, so a blank goes in and the text becomes "+86 1".
            var last = text.Length;
            text = GetVerifyCodeUI.Group(text + digit, entry, prefixKnown: true, last, deleteHeld: false);
        }

        Assert.Equal(expected, text);
        // Normalising must undo the grouping exactly, or the number sent would differ from the one
        // typed.
        Assert.Equal("+" + entry.dialCode + digits, GetVerifyCodeUICtrl.NormalizeNumber(text));
    }

    [Fact]
    public void Deleting_or_an_unknown_prefix_inserts_no_separator()
    {
        var cn = GetVerifyCodeUICtrl.getCountryPhoneInfo("CN")!;
        // "+861" is 4 characters long, so a last length of 5 means the text shrank and one of 3
        // means it grew. Only growth with a known prefix, a country and no delete key held gets
        // the separator, as the last case shows; each earlier case breaks one condition.
        Assert.Equal("+861", GetVerifyCodeUI.Group("+861", cn, prefixKnown: true, lastLength: 5, deleteHeld: false));
        Assert.Equal("+861", GetVerifyCodeUI.Group("+861", cn, prefixKnown: true, lastLength: 3, deleteHeld: true));
        Assert.Equal("+861", GetVerifyCodeUI.Group("+861", cn, prefixKnown: false, lastLength: 3, deleteHeld: false));
        Assert.Equal("+861", GetVerifyCodeUI.Group("+861", null, prefixKnown: true, lastLength: 3, deleteHeld: false));
        Assert.Equal("+86 1", GetVerifyCodeUI.Group("+861", cn, prefixKnown: true, lastLength: 3, deleteHeld: false));
    }

    /// <summary>
    /// Blanks and dashes are dropped first and the remainder is then checked whole. Brackets pass
    /// around a leading code, as in "(44)7700", but not after "+1"; letters and an input with no
    /// digits give null.
    /// </summary>
    [Theory]
    [InlineData("+86 138-0013 8000", "+8613800138000")]
    [InlineData("  +1 (555) ", null)]
    [InlineData("(44)7700", "(44)7700")]
    [InlineData("+44 77a", null)]
    [InlineData("+", null)]
    [InlineData(" - ", null)]
    [InlineData("", null)]
    public void Blanks_and_dashes_leave_the_number_before_it_is_checked(string input, string? expected) =>
        Assert.Equal(expected, GetVerifyCodeUICtrl.NormalizeNumber(input));

    /// <summary>
    /// A non-empty error text outranks the status, so "too many requests" with 200 is still a
    /// ServerError. Null and empty both count as no error, and then only the status decides.
    /// </summary>
    [Theory]
    [InlineData(null, 200, VerifyOutcome.Accepted)]
    [InlineData("", 200, VerifyOutcome.Accepted)]
    [InlineData("too many requests", 200, VerifyOutcome.ServerError)]
    [InlineData("bad", 500, VerifyOutcome.ServerError)]
    [InlineData(null, 403, VerifyOutcome.Rejected)]
    [InlineData(null, 0, VerifyOutcome.Rejected)]
    public void A_verification_reply_counts_only_without_error_and_with_status_200(string? err, int status, VerifyOutcome expected)
    {
        Assert.Equal(expected, GetVerifyCodeUICtrl.Judge(new S2C_get_verify_code { err = err, data = new() { status = status } }, status));
        Assert.Equal(expected, GetVerifyCodeUICtrl.Judge(new S2C_verify_code { err = err, data = new() { status = status } }, status));
    }

    [Fact]
    public void The_country_list_opens_at_the_first_country_of_the_selected_calling_code()
    {
        var countries = GetVerifyCodeUICtrl.GetCountryList();
        // US and AG share calling code 1, so selecting US opens the list at AG's row; the position
        // follows the code, not the country.
        Assert.Equal(countries.FindIndex(static c => c.shortName == "AG"), CountryListDialogUI.RowsBefore(countries, GetVerifyCodeUICtrl.getCountryPhoneInfo("US")));
        Assert.Equal(countries.FindIndex(static c => c.shortName == "CN"), CountryListDialogUI.RowsBefore(countries, GetVerifyCodeUICtrl.getCountryPhoneInfo("CN")));
        Assert.Equal(0, CountryListDialogUI.RowsBefore(countries, null));
    }

    [Fact]
    public void The_code_prompt_names_the_number_in_colour_on_its_own_line() =>
        Assert.Equal("Enter the code that was sent to [color=#33ffff]\n+8613800138000[/color]", VerifyCodeUI.Prompt("+8613800138000"));
}
