/*
 * Lets test classes that name this collection share one SynthesisedSounds instance.
 */
namespace Vaultbreaker.Tests.Audio;

[CollectionDefinition(SynthesisedSounds.Collection)]
public sealed class SynthesisedSoundsCollection : ICollectionFixture<SynthesisedSounds>
{
}
