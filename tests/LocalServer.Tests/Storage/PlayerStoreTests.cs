using FruitMerge.LocalServer.Storage;
using Microsoft.Extensions.Logging.Abstractions;

namespace FruitMerge.LocalServer.Tests.Storage;

public sealed class PlayerStoreTests : IDisposable
{
    private static readonly DateTimeOffset Start = new(2026, 12, 30, 10, 0, 0, TimeSpan.Zero);

    private readonly string _folder = TestServer.NewFolder();
    private readonly ManualClock _clock = new(Start);

    public PlayerStoreTests() => Directory.CreateDirectory(_folder);

    public void Dispose()
    {
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        TestServer.DeleteFolder(_folder);
    }

    [Fact]
    public void A_new_identity_makes_a_player_that_the_next_start_finds_by_its_id_or_its_device()
    {
        PlayerRecord made;
        using (var database = Open())
        {
            made = new PlayerStore(database, _clock).Login(null, "device-1", 0);
        }

        using (var reopened = Open())
        {
            var store = new PlayerStore(reopened, _clock);
            var byId = store.Login(made.Uid, "another device", 0);
            var byDevice = store.Login(null, "device-1", 0);

            Assert.Equal(made.Uid, byId.Uid);
            Assert.Equal(made.Uid, byDevice.Uid);
            Assert.Equal(made.InviteCode, byDevice.InviteCode);
            Assert.Equal(Start.ToUnixTimeSeconds(), byDevice.RegTime);
            Assert.Equal(3, byDevice.LoginCnt);
            Assert.Equal(1, store.Count());
        }
    }

    [Theory]
    // a well-formed id not yet known becomes the new player's id, so a client that keeps its id keeps its player
    [InlineData("kept-id_1.a", "kept-id_1.a")]
    // ids that are not bare short names are never taken
    [InlineData("a b", null)]
    [InlineData("../x", null)]
    [InlineData("", null)]
    public void An_unknown_id_is_taken_only_when_well_formed(string uid, string? expected)
    {
        using var database = Open();
        var store = new PlayerStore(database, _clock);

        var player = store.Login(uid, "", 0);

        if (expected is null)
        {
            Assert.NotEqual(uid, player.Uid);
            Assert.Matches("^[0-9a-f]{16}$", player.Uid);
        }
        else
        {
            Assert.Equal(expected, player.Uid);
        }
    }

    [Fact]
    public void Without_an_id_or_a_device_every_login_is_a_new_player()
    {
        using var database = Open();
        var store = new PlayerStore(database, _clock);

        var first = store.Login(null, null, 0);
        var second = store.Login("", "", 0);

        Assert.NotEqual(first.Uid, second.Uid);
        Assert.NotEqual(first.InviteCode, second.InviteCode);
    }

    [Theory]
    // login days count calendar days in the player's zone: 10:00 UTC then 20:00 UTC is one day at UTC+0 but two at UTC+5
    [InlineData(0, 10, 1)]
    [InlineData(5, 10, 2)]
    [InlineData(0, 24, 2)]
    [InlineData(0, 48, 2)]
    [InlineData(-11, 3, 2)]
    [InlineData(-10, 3, 1)]
    public void Login_days_count_days_in_the_players_zone(int tzHours, int hoursLater, int days)
    {
        using var database = Open();
        var store = new PlayerStore(database, _clock);
        var first = store.Login(null, "d", tzHours);

        _clock.Advance(TimeSpan.FromHours(hoursLater));
        var second = store.Login(first.Uid, "d", tzHours);

        Assert.Equal(1, first.LoginDays);
        Assert.Equal(days, second.LoginDays);
        Assert.Equal(2, second.LoginCnt);
    }

    [Fact]
    public void A_damaged_database_is_set_aside_and_a_new_one_starts()
    {
        var path = ServerFiles.DatabasePath(_folder);
        File.WriteAllText(path, "this is not a database, and it is long enough to have a header: " + new string('x', 200));

        using (var database = Open())
        {
            Assert.Equal(0, new PlayerStore(database, _clock).Count());
        }

        Assert.StartsWith("this is not a database", File.ReadAllText(path + ".damaged-1"), StringComparison.Ordinal);
    }

    private PlayerDatabase Open() => new(ServerFiles.DatabasePath(_folder), NullLogger.Instance);
}
