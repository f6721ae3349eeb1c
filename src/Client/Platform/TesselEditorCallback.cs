namespace FruitMerge.Client.Platform;

/// <summary>The advert callbacks the desktop's publisher SDK double simulates.</summary>
public enum TesselEditorCallback
{
    reward_start,
    reward_playbackerror,
    reward_click,
    reward_complete,
    reward_close,
    inter_show,
    inter_click,
    inter_dismiss,
}
