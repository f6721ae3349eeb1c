namespace FruitMerge.Client.Config;

/// <summary>Which loading phase reads a table: the loader tells Local apart from all the others.</summary>
public enum VOIdentifyType
{
    None = 0,
    Base = 1,
    All = 2,
    Local = 3,
    Client = 4,
    Server = 5,
}
