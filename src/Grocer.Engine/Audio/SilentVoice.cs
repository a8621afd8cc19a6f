/*
 * Simulates a playback channel by arithmetic alone. Play and PlayOneShot start clips, and Advance
 * moves the main position forward and counts each one-shot down. A non-looping clip therefore
 * stays "playing" until enough time is advanced or Stop is called.
 */
namespace Grocer.Engine;

/// <summary>One voice of the silent backend: what it would be playing, and where in the clip it is.</summary>
internal sealed class SilentVoice
{
    private readonly List<double> oneShotsRemaining = new();

    public AudioClip? Clip { get; private set; }

    public bool Loop { get; set; }

    public float Volume { get; set; } = 1f;

    public bool MainPlaying { get; private set; }

    /// <summary>Seconds into the main clip (wraps while looping).</summary>
    public double PositionSeconds { get; private set; }

    public int OneShotCount => oneShotsRemaining.Count;

    public bool IsPlaying => MainPlaying || oneShotsRemaining.Count > 0;

    /// <summary>
    /// Restarts only the main clip; one-shots already sounding carry on.
    /// </summary>
    public void Play(AudioClip clip, bool loop, float volume)
    {
        Clip = clip;
        Loop = loop;
        Volume = volume;
        MainPlaying = true;
        PositionSeconds = 0;
    }

    public void PlayOneShot(AudioClip clip) => oneShotsRemaining.Add(clip.length);

    /// <summary>
    /// Clip is kept, so it still names the last main clip afterwards.
    /// </summary>
    public void Stop()
    {
        MainPlaying = false;
        PositionSeconds = 0;
        oneShotsRemaining.Clear();
    }

    public void Advance(double seconds)
    {
        if (MainPlaying && Clip != null)
        {
            double length = Clip.length;
            PositionSeconds += seconds;
            // The slack absorbs rounding in summed frame times. Looping keeps the overshoot: a 1 s
            // clip at 0.9 s advanced by 0.3 s lands at 0.2 s.
            if (PositionSeconds >= length - 1e-6)
            {
                if (!Loop)
                {
                    MainPlaying = false;
                    PositionSeconds = 0;
                }
                else PositionSeconds = length > 0 ? PositionSeconds % length : 0;
            }
        }

        // Runs backwards so RemoveAt shifts only entries already counted down.
        for (int i = oneShotsRemaining.Count - 1; i >= 0; i--)
        {
            double left = oneShotsRemaining[i] - seconds;
            if (left <= 1e-6) oneShotsRemaining.RemoveAt(i);
            else oneShotsRemaining[i] = left;
        }
    }
}
