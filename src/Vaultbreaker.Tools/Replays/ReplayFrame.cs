using Vaultbreaker.Engine;

namespace Vaultbreaker.Tools.Replays;

/// <summary>One recorded frame: its length, the game view it was seen in (for mapping the pointer) and its input.</summary>
public readonly record struct ReplayFrame(float dt, ScreenInfo screen, InputFrame input);
