using Holdout.Engine.Audio;
using Holdout.Game.Content.Sound;

namespace Holdout.Game.Tests.Content;

/// <summary>Synthesises the bank once for all the checks that only read it.</summary>
public sealed class SoundBankFixture
{
    public AudioClip[] Clips { get; } = SoundBank.Build();
}
