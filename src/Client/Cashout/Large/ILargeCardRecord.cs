namespace FruitMerge.Client.Cashout.Large;

/// <summary>
/// A large-card record as the card widgets drive it, with the state as its number (the PayPal and Amazon states
/// share their values); both record classes implement it explicitly, so the stored JSON is untouched.
/// </summary>
public interface ILargeCardRecord
{
    int StateValue { get; }

    int CardCount { get; }

    bool IsLock();

    string GetLockStr();

    bool IsValueEnough();

    bool CheckCanExchange();

    int GetAdCount();

    int GetCurNeedAdCount();

    bool CheckCurStateCondition();

    int GetCurRemainTime();

    void SetStateValue(int state, bool save);

    void SetStatusTimeValue(int state, long seconds);

    void ResetData();
}
