using System.Globalization;
using FruitMerge.Client.Data;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Config.Tables;

/// <summary>What the task features ask a task row besides its columns.</summary>
public sealed partial class TaskVO
{
    /// <summary>Type 2 marks an achievement; every other type is a daily task.</summary>
    public bool isAchieve => type == 2;

    /// <summary>A new record of the task's reward: its kind and amount.</summary>
    public TaskReward GetTaskRewardData() => new(rewardType, reward);

    /// <summary>
    /// The task's name: the English text of the language row keyed by <see cref="taskKey"/>, with <see cref="value"/>
    /// as {0}, whatever the current language. Without such a row (its miss is logged) the key stands for the name.
    /// </summary>
    public string GetName()
    {
        LogUtil.Log("[TaskVO]GetName: " + taskKey);
        var text = LanguageVOModel.Instance.GetVO(taskKey)?.en;
        if (string.IsNullOrEmpty(text))
        {
            return taskKey;
        }

        try
        {
            return string.Format(CultureInfo.InvariantCulture, text, value);
        }
        catch (FormatException)
        {
            // a text with stray braces is shown as written rather than not at all
            LogUtil.LogErrorFormat("[TaskVO]GetName: the text of {0} is not a format: {1}", taskKey, text);
            return text;
        }
    }
}
