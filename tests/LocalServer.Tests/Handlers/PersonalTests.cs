using FruitMerge.Client.Net.Protocol;
using FruitMerge.Client.Util;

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
                var second = await client.AskAsync(Text(new C2S_set_personal { data = new C2S_set_personal_data { firebase_token = "token-1" } }));

                Assert.Null((string?)first["err"]);
                Assert.Equal(("Pip", "pip@example.com", "token-1"), ((string)second["data"]!["nick"]!, (string)second["data"]!["email"]!, (string)second["data"]!["firebase_token"]!));
            }

            await using var again = await TestServer.StartAsync(folder);
            await using var back = await again.ConnectAsync();
            var data = (await back.AskAsync(LoginTests.LoginText(uid, "device-personal", extra: ["personal"])))["data"]!;

            Assert.Equal("Pip", (string)data["personal"]!["nick"]!);
            Assert.Equal("token-1", (string)data["extra_fields"]!["personal"]!["firebase_token"]!);
        }
        finally
        {
            TestServer.DeleteFolder(folder);
        }
    }
}
