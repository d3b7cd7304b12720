/// <summary>The log type every logging call passes (nothing reads it).</summary>
public enum ELogType : ushort
{
    ELType_COMMON = 1,
}
