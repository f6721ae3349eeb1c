/*
 * Tests how a player's profile is stored and read back. Each test works in its own folder and runs
 * two servers on it in turn, so what the second one answers can only come from the database. One
 * test saves the profile in parts; the other damages the stored text between the two runs and
 * expects an empty profile, not a failed login. The folder is deleted in the end, even when a
 * check fails.
 */
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Client.Util;
using Microsoft.Data.Sqlite;

namespace FruitMerge.LocalServer.Tests.Handlers;

public sealed class PersonalTests
{
    private static string Text(object request) => JsonUtil.ToJson(request);

    [Fact]
    public async Task A_profile_change_is_kept_field_by_field_and_comes_back_with_the_next_login_after_a_restart()
    {
        var folder = TestServer.NewFolder();
        try
        {
            string uid;
            await using (var server = await TestServer.StartAsync(folder))
            {
                await using var client = await server.ConnectAsync();
                uid = (string)(await client.AskAsync(LoginTests.LoginText(null, "device-personal")))["data"]!["uid"]!;

                var first = await client.AskAsync(Text(new C2S_set_personal { data = new C2S_set_personal_data { nick = "Pip", email = "pip@example.com" } }));
                // Sends the token alone; the reply must still hold the nick and email of the first
                // request, since fields left out keep their stored values.
                var second = await client.AskAsync(Text(new C2S_set_personal { data = new C2S_set_personal_data { firebase_token = "token-1" } }));

                Assert.Null((string?)first["err"]);
                Assert.Equal(("Pip", "pip@example.com", "token-1"), ((string)second["data"]!["nick"]!, (string)second["data"]!["email"]!, (string)second["data"]!["firebase_token"]!));
            }

            await using var again = await TestServer.StartAsync(folder);
            await using var back = await again.ConnectAsync();
            // Asks for the profile as an extra field too, so it comes back in two places of the
            // same reply and both can be checked.
            var data = (await back.AskAsync(LoginTests.LoginText(uid, "device-personal", extra: ["personal"])))["data"]!;

            Assert.Equal("Pip", (string)data["personal"]!["nick"]!);
            Assert.Equal("token-1", (string)data["extra_fields"]!["personal"]!["firebase_token"]!);
        }
        finally
        {
            TestServer.DeleteFolder(folder);
        }
    }

    [Fact]
    public async Task A_stored_profile_that_no_longer_reads_is_answered_as_an_empty_one_and_the_login_goes_on()
    {
        var folder = TestServer.NewFolder();
        try
        {
            string uid;
            await using (var server = await TestServer.StartAsync(folder))
            {
                await using var client = await server.ConnectAsync();
                uid = (string)(await client.AskAsync(LoginTests.LoginText(null, "device-bad-personal")))["data"]!["uid"]!;
                await client.AskAsync(Text(new C2S_set_personal { data = new C2S_set_personal_data { nick = "Pip" } }));
            }

            // Edits the database directly, after the first server has been disposed and before the
            // second one starts.
            using (var db = new SqliteConnection("Data Source=" + ServerFiles.DatabasePath(folder)))
            {
                db.Open();
                using var spoil = db.CreateCommand();
                // The text is still valid JSON, but "invited" holds a word where the profile has a
                // number, so it cannot be read as a profile.
                spoil.CommandText = "UPDATE players SET personal = '{\"invited\":\"many\"}' WHERE uid = $uid;";
                spoil.Parameters.AddWithValue("$uid", uid);
                // Makes sure that the row was really changed; otherwise the test would go on with
                // an intact profile.
                Assert.Equal(1, spoil.ExecuteNonQuery());
            }

            // Disposing a connection only returns it to the pool, which can keep the database file
            // open. Clearing the pools lets go of it before the next server starts and the folder
            // is deleted.
            SqliteConnection.ClearAllPools();
            await using var again = await TestServer.StartAsync(folder);
            await using var back = await again.ConnectAsync();
            var login = await back.AskAsync(LoginTests.LoginText(uid, "device-bad-personal", extra: ["personal"]));
            var info = await back.AskAsync(Text(new C2S_info { data = new C2S_info_data { fields = [C2S_info.Personal] } }));

            // The login keeps the same uid, so the player is not created anew, and both the login
            // and the info request answer with an empty nick.
            Assert.Equal((uid, "", ""), ((string)login["data"]!["uid"]!, (string)login["data"]!["personal"]!["nick"]!, (string)info["data"]!["personal"]!["nick"]!));
        }
        finally
        {
            TestServer.DeleteFolder(folder);
        }
    }
}
