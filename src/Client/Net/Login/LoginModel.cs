using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Net.Protocol;

namespace FruitMerge.Client.Net.Login;

/// <summary>The last applied login reply and when it was applied; every feature reads the login state here.</summary>
public sealed class LoginModel : BaseModel
{
    /// <summary>The body of the last applied reply; null before the first login.</summary>
    public S2C_reg_login_data? data;

    /// <summary>Local Unix seconds when the reply was applied.</summary>
    public int loginTime;

    public bool isFirstLogin;

    public int loginDays;

    public int loginCnt;

    /// <summary>True unless the reply's module settings switch the features off.</summary>
    public bool IsFunsEnabled() => data?.conf?.modules_conf is not { } modules || modules.enable_funs;

    public void Apply(S2C_reg_login_data body, int now)
    {
        data = body;
        loginTime = now;
        loginDays = body.login_days;
        loginCnt = body.login_cnt;
        isFirstLogin = body.login_days == 1 && body.login_cnt == 1;
    }

    protected override void OnInit()
    {
    }

    protected override void OnDispose()
    {
    }
}
