/*
 * Pairs a value with its time; equality compares both numbers.
 */
namespace Vaultbreaker.Engine;

public readonly record struct Keyframe(float time, float value);
