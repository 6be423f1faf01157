/*
 * Checks when an AudioSource counts as playing, using game time stepped by a headless host and a
 * recording backend that plays no part in the timing. The backend's lists and counts show which
 * sounds were started and stopped.
 */
using Ostrana.Engine.Audio;
using Ostrana.Engine.Hosting;
using Ostrana.Engine.Scenes;
using Ostrana.Engine.Tests.Support;

namespace Ostrana.Engine.Tests.Audio;

public sealed class AudioSourceTests
{
    private static readonly AudioClip _deal = new("deal", 0.5f);
    private static readonly AudioClip _tick = new("tick", 0.125f);

    [Fact]
    public void A_source_plays_while_its_longest_one_shot_has_time_left_on_the_game_clock()
    {
        using var host = TestHosts.Start(() => new GameObject("speaker").AddComponent<AudioSource>(), out var source);

        source.PlayOneShot(_deal);
        host.FrameTo(0.25);
        // The tick runs from 0.25 to 0.375 and the deal from 0 to 0.5, so at 0.375 only the deal
        // keeps the source playing. The null clip after it must leave no entry in Played.
        source.PlayOneShot(_tick);
        source.PlayOneShot(null);
        host.FrameTo(0.375);
        Assert.True(source.IsPlaying);

        host.FrameTo(0.5);
        Assert.False(source.IsPlaying);
        Assert.Equal(["deal", "tick"], Backend(host).Played);
    }

    [Fact]
    public void Deactivating_a_source_cuts_its_sounds()
    {
        using var host = TestHosts.Start(() => new GameObject("speaker").AddComponent<AudioSource>(), out var source);
        source.PlayOneShot(_deal);

        source.GameObject.SetActive(false);

        Assert.False(source.IsPlaying);
        Assert.Equal(1, Backend(host).StopCount);
    }

    private static RecordingAudioBackend Backend(HeadlessHost host) => (RecordingAudioBackend)host.Engine.Audio;
}
