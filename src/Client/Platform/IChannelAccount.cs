using FruitMerge.Client.Net.Protocol;

namespace FruitMerge.Client.Platform;

/// <summary>
/// What <see cref="ChannelMsg_CommonCtrl"/> needs of the account side: the personal record, its upload and the task
/// counters. The account code installs one in <see cref="ChannelMsg_CommonCtrl.Account"/>.
/// </summary>
public interface IChannelAccount
{
    /// <summary>The account's personal record; none while no account information has arrived.</summary>
    Personal? GetPersonal();

    void SetPersonal(Personal personal);

    /// <summary>Sends "C2S_set_personal"; false when it could not be sent.</summary>
    bool SendSetPersonal(C2S_set_personal_data data);

    /// <summary>Adds <paramref name="n"/> to the daily and lifetime counters of a task.</summary>
    void AddTaskCount(string taskKey, int n);
}
