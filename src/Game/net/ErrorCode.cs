namespace KorvelFW;

/// <summary>The "errorcode" of the object that a callback gets in place of a reply.</summary>
static class ErrorCode
{
    public const int OK = 1;
    public const int NoNetwork = -1;
    public const int Resubmit = -2;
    public const int Unknown = -3;
    public const int Empty = -4;
    public const int Busy = -5;
    public const int Fail = -6;
    public const int Ban = -7;
    public const int NotExist = -8;
    public const int Exists = -9;
}
