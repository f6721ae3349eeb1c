namespace FruitMerge.Client.Cashout.Common;

/// <summary>Status of an exchange record; 0 is a record not advanced yet, 4 and 5 are end states.</summary>
public enum RecordStatus_Common
{
    Processing = 1,
    Under_Review = 2,
    Release_Queue = 3,
    Successfully = 4,
    Failed = 5,
}
