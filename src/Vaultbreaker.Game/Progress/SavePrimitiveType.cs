namespace Vaultbreaker.Game.Progress;

/// <summary>The primitive types a save record member can have, valued as MS-NRBF's PrimitiveTypeEnum.</summary>
public enum SavePrimitiveType : byte
{
    Boolean = 1,
    Int32 = 8,
    Int64 = 9,
    Single = 11,
}
