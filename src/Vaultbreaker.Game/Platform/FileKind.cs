namespace Vaultbreaker.Game.Platform;

/// <summary>What a path names on the disk, as far as reading and replacing a file cares.</summary>
public enum FileKind
{
    Missing,
    RegularFile,
    Directory,
    NamedPipe,
    Device,
    Socket,
}
