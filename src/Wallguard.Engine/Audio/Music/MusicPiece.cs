using System;
using Wallguard.Engine.Audio.Synthesis;

namespace Wallguard.Engine.Audio.Music;

/// <summary>
/// Plays a <see cref="Score"/> as it is heard: the notes start their instruments' voices on time (to within a
/// block of <see cref="BlockFrames"/>), every part is panned and sent into one stereo room, and at the end of
/// the last bar the score starts over while whatever still rings rings on, so the loop has no seam.
/// Everything is made when the piece is built; playing allocates nothing.
/// </summary>
public sealed class MusicPiece : IMusicStream
{
    /// <summary>Frames between two looks at the score (1.3 ms).</summary>
    public const int BlockFrames = 64;

    private readonly Score score;
    private readonly int[] nextNote;
    private readonly float[] panLeft;
    private readonly float[] panRight;
    private readonly float[] part = new float[BlockFrames];
    private readonly float[] send = new float[BlockFrames];
    private readonly Reverb room;
    private readonly double stepFrames;
    private readonly double loopFrames;
    private readonly float masterGain;
    private double position;

    public MusicPiece(Score score, float roomDecay = 1.8f, float roomDamping = 0.45f, float masterGain = 1f)
    {
        this.score = score;
        this.masterGain = masterGain;
        nextNote = new int[score.Tracks.Count];
        panLeft = new float[score.Tracks.Count];
        panRight = new float[score.Tracks.Count];
        for (int t = 0; t < score.Tracks.Count; t++)
        {
            float angle = (Math.Clamp(score.Tracks[t].Pan, -1f, 1f) + 1f) * MathF.PI * 0.25f;
            panLeft[t] = MathF.Cos(angle);
            panRight[t] = MathF.Sin(angle);
        }

        room = new Reverb(roomDecay, roomDamping, AudioFormat.SampleRate);
        stepFrames = score.StepSeconds * AudioFormat.SampleRate;
        loopFrames = score.Steps * stepFrames;
    }

    public string Name => score.Name;

    public double LoopSeconds => score.LoopSeconds;

    public double Position => position / AudioFormat.SampleRate;

    public void Restart() => StartAt(0.0);

    /// <summary>Starts over from <paramref name="seconds"/> into the piece, every voice silent: notes begun before that point are not heard.</summary>
    public void StartAt(double seconds)
    {
        position = Math.Clamp(seconds, 0.0, LoopSeconds) * AudioFormat.SampleRate;
        for (int t = 0; t < score.Tracks.Count; t++)
        {
            var notes = score.Tracks[t].Notes;
            int next = 0;
            while (next < notes.Length && notes[next].Step * stepFrames < position)
            {
                next++;
            }

            nextNote[t] = next;
        }

        for (int t = 0; t < score.Tracks.Count; t++)
        {
            score.Tracks[t].Instrument.Silence();
        }

        room.Clear();
    }

    public void Render(Span<float> stereo, float layer)
    {
        stereo.Clear();
        int frames = stereo.Length / 2;
        int done = 0;
        while (done < frames)
        {
            int block = Math.Min(BlockFrames, frames - done);
            int toSeam = (int)Math.Ceiling(loopFrames - position);
            if (toSeam <= 0)
            {
                // Over the seam: the score starts over, the voices ring on.
                position -= loopFrames;
                Array.Clear(nextNote);
                continue;
            }

            block = Math.Min(block, toSeam);
            StartNotes(position + block);
            RenderBlock(stereo.Slice(done * 2, block * 2), block, layer);
            position += block;
            done += block;
        }
    }

    private void StartNotes(double blockEnd)
    {
        for (int t = 0; t < score.Tracks.Count; t++)
        {
            var track = score.Tracks[t];
            var notes = track.Notes;
            while (nextNote[t] < notes.Length && notes[nextNote[t]].Step * stepFrames < blockEnd)
            {
                var note = notes[nextNote[t]++];
                track.Instrument.NoteOn(note.Note, note.Velocity, (int)(note.Length * stepFrames));
            }
        }
    }

    private void RenderBlock(Span<float> stereo, int frames, float layer)
    {
        var sends = send.AsSpan(0, frames);
        sends.Clear();
        for (int t = 0; t < score.Tracks.Count; t++)
        {
            var track = score.Tracks[t];
            float gain = track.Gain * masterGain * (track.IsLayer ? layer : 1f);
            var mono = part.AsSpan(0, frames);
            mono.Clear();
            track.Instrument.RenderInto(mono);
            if (gain <= 0f)
            {
                // A silent layer keeps playing, so it comes in mid-phrase, in time.
                continue;
            }

            float left = panLeft[t] * gain;
            float right = panRight[t] * gain;
            float toRoom = track.Reverb * gain;
            for (int i = 0; i < frames; i++)
            {
                stereo[2 * i] += mono[i] * left;
                stereo[(2 * i) + 1] += mono[i] * right;
                sends[i] += mono[i] * toRoom;
            }
        }

        for (int i = 0; i < frames; i++)
        {
            room.Process(sends[i], out float tailLeft, out float tailRight);
            stereo[2 * i] += tailLeft;
            stereo[(2 * i) + 1] += tailRight;
        }
    }
}
