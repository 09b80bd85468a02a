#!/usr/bin/env python3
"""Checks a recording of the game's real mix (OpenAL Soft's wave writer: WAVE_FORMAT_EXTENSIBLE, 32-bit float
or 16-bit PCM, any channels and rate): that its peak stays at or under a ceiling, that from the first sound
on no stretch longer than a limit is silent (the start and the end left out), and how far it leans to one side.
With --loudness it also measures it as ITU-R BS.1770 does, through ffmpeg's ebur128 filter (integrated
loudness, loudness range, true peak), and holds it to the targets given; with --against OTHER.wav it compares
its loudness with another recording of the same run (the effects alone against the music alone, say).

    check-mix.py MIX.wav [--peak-dbfs -1] [--max-silence 3] [--silence-dbfs -50] [--skip-start 0] [--skip-end 1]
                 [--max-balance DB] [--loudness [--lufs -24 --lufs-tolerance 2] [--true-peak -1] [--min-lra LU]]
                 [--against OTHER.wav [--min-over LU]]

Prints its figures and exits 0 when every check holds, 1 when one fails, 2 when a file cannot be read.
A recording cut off before its writer closed it (sizes left at 0) is read to the end of the file.
Python's wave module cannot read the extensible float format, so the chunks are parsed here; the loudness
needs ffmpeg on the PATH (Debian's ffmpeg package).
"""
import argparse
import array
import math
import re
import struct
import subprocess
import sys

WINDOW_SECONDS = 0.05
FLOAT_FORMAT = 3
PCM_FORMAT = 1
EXTENSIBLE_FORMAT = 0xFFFE


def read_wave(path):
    """Returns (rate, channels, samples as an array of floats, interleaved)."""
    with open(path, "rb") as handle:
        data = handle.read()
    if len(data) < 12 or data[0:4] != b"RIFF" or data[8:12] != b"WAVE":
        raise ValueError("not a RIFF/WAVE file")
    position = 12
    fmt = None
    body = None
    while position + 8 <= len(data):
        chunk_id = data[position:position + 4]
        size = struct.unpack_from("<I", data, position + 4)[0]
        start = position + 8
        if chunk_id == b"data" and (size == 0 or size == 0xFFFFFFFF or start + size > len(data)):
            size = len(data) - start
        if chunk_id == b"fmt ":
            fmt = data[start:start + size]
        elif chunk_id == b"data":
            body = data[start:start + size]
        position = start + size + (size & 1)
    if fmt is None or body is None:
        raise ValueError("no fmt or data chunk")
    tag, channels, rate, _, block, bits = struct.unpack_from("<HHIIHH", fmt, 0)
    if tag == EXTENSIBLE_FORMAT and len(fmt) >= 26:
        tag = struct.unpack_from("<H", fmt, 24)[0]
    frames = len(body) // block
    if tag == FLOAT_FORMAT and bits == 32:
        samples = array.array("f")
        samples.frombytes(body[:frames * block])
    elif tag == PCM_FORMAT and bits == 16:
        raw = array.array("h")
        raw.frombytes(body[:frames * block])
        samples = array.array("f", (value / 32768.0 for value in raw))
    else:
        raise ValueError("unsupported sample format %d with %d bits" % (tag, bits))
    if sys.byteorder != "little":
        samples.byteswap()
    return rate, channels, samples


def dbfs(level):
    return -180.0 if level <= 1e-9 else 20.0 * math.log10(level)


def balance_db(samples, channels, rate, start_seconds, end_seconds):
    """How much louder the left channel is than the right over the stretch, in dB (mean square, plain)."""
    if channels < 2:
        return 0.0
    first = int(start_seconds * rate) * channels
    last = int(end_seconds * rate) * channels
    left = samples[first:last:channels]
    right = samples[first + 1:last:channels]
    left_power = sum(value * value for value in left)
    right_power = sum(value * value for value in right)
    if left_power <= 1e-12 or right_power <= 1e-12:
        return 0.0
    return 10.0 * math.log10(left_power / right_power)


class Loudness:
    """BS.1770 figures of a file from ffmpeg's ebur128 filter: the summary and the short-term loudness every 0.1 s."""

    SUMMARY = re.compile(r"I:\s+(-?[\d.]+|-inf) LUFS.*?LRA:\s+(-?[\d.]+) LU.*?Peak:\s+(-?[\d.]+|-inf) dBFS", re.S)
    FRAME = re.compile(r"t:\s*([\d.]+)\s+TARGET:.*?S:\s*(-?[\d.]+|-inf)")

    def __init__(self, path):
        command = ["ffmpeg", "-hide_banner", "-nostats", "-v", "verbose", "-i", path, "-af", "ebur128=peak=true:framelog=verbose", "-f", "null", "-"]
        result = subprocess.run(command, capture_output=True, text=True, check=False)
        if result.returncode != 0:
            raise ValueError("ffmpeg failed: " + result.stderr.strip().splitlines()[-1] if result.stderr.strip() else "ffmpeg failed")
        summary = self.SUMMARY.search(result.stderr[result.stderr.rfind("Summary:"):])
        if summary is None:
            raise ValueError("no ebur128 summary in ffmpeg's output")
        self.command = " ".join(command)
        self.integrated = float(summary.group(1))
        self.lra = float(summary.group(2))
        self.true_peak = float(summary.group(3))
        self.short_term = [(float(t), float(s)) for t, s in self.FRAME.findall(result.stderr)]


def percentile(values, share):
    ordered = sorted(values)
    if not ordered:
        return float("nan")
    return ordered[min(len(ordered) - 1, int(share * len(ordered)))]


def compare(mine, other, min_over):
    """
    The loudness of this recording over another's: integrated, and second by second (short-term, 3 s windows),
    over every second where both sound and over the seconds where this one plays (its short-term loudness
    within 15 LU of its integrated: the fight, not the pauses between waves when the effects fall silent and
    the music comes up on purpose).
    """
    others = dict(other.short_term)
    # One window a second; the first 3 s only fill the window and are left out.
    pairs = [(s, others[t]) for t, s in mine.short_term[30::10] if t in others and s > -70 and others[t] > -70]
    differences = [s - o for s, o in pairs]
    playing = [s - o for s, o in pairs if s >= mine.integrated - 15]
    over = mine.integrated - other.integrated
    print("check-mix: over the other recording: integrated %+.1f LU (%.1f against %.1f LUFS); short-term, second by second: median %+.1f LU over all %d s; while it plays (%d s): 10th percentile %+.1f, median %+.1f LU"
          % (over, mine.integrated, other.integrated, percentile(differences, 0.5), len(differences), len(playing), percentile(playing, 0.1), percentile(playing, 0.5)))
    if min_over is None:
        return True
    ok = over >= min_over and bool(playing) and percentile(playing, 0.5) >= min_over
    if not ok:
        print("check-mix: it stands less than %.1f LU over the other recording" % min_over, file=sys.stderr)
    return ok


def main():
    parser = argparse.ArgumentParser(description="Check a recording of the game's mix.")
    parser.add_argument("wave")
    parser.add_argument("--peak-dbfs", type=float, default=-1.0, help="the loudest sample may reach this (default -1)")
    parser.add_argument("--max-silence", type=float, default=3.0, help="seconds of silence allowed in a row (default 3)")
    parser.add_argument("--silence-dbfs", type=float, default=-50.0, help="a 50 ms window under this RMS is silent (default -50)")
    parser.add_argument("--skip-start", type=float, default=0.0, help="seconds at the start not checked for silence")
    parser.add_argument("--skip-end", type=float, default=1.0, help="seconds at the end not checked for silence")
    parser.add_argument("--max-balance", type=float, default=None, help="dB the louder channel may exceed the other by")
    parser.add_argument("--loudness", action="store_true", help="measure BS.1770 loudness with ffmpeg's ebur128")
    parser.add_argument("--lufs", type=float, default=None, help="integrated loudness target (with --loudness)")
    parser.add_argument("--lufs-tolerance", type=float, default=2.0, help="LU either side of --lufs (default 2)")
    parser.add_argument("--true-peak", type=float, default=None, help="highest true peak in dBTP (with --loudness)")
    parser.add_argument("--min-lra", type=float, default=None, help="the least loudness range in LU (with --loudness)")
    parser.add_argument("--against", default=None, help="another recording of the same run to compare loudness with")
    parser.add_argument("--min-over", type=float, default=None, help="LU this one must stand over --against's")
    args = parser.parse_args()

    try:
        rate, channels, samples = read_wave(args.wave)
    except (OSError, ValueError, struct.error) as error:
        print("check-mix: cannot read %s: %s" % (args.wave, error), file=sys.stderr)
        return 2

    frames = len(samples) // channels
    seconds = frames / float(rate)
    peak = max((abs(value) for value in samples), default=0.0)
    window = max(1, int(rate * WINDOW_SECONDS))
    threshold = 10.0 ** (args.silence_dbfs / 20.0)
    first_sound = None
    longest = 0.0
    longest_at = 0.0
    run_start = None
    loud_windows = 0
    checked_windows = 0
    last_checked = seconds - args.skip_end
    for start in range(0, frames - window + 1, window):
        chunk = samples[start * channels:(start + window) * channels]
        rms = math.sqrt(sum(value * value for value in chunk) / len(chunk))
        at = start / float(rate)
        silent = rms < threshold
        if first_sound is None:
            if silent:
                continue
            first_sound = at
        if at < max(args.skip_start, first_sound) or at > last_checked:
            continue
        checked_windows += 1
        if silent:
            if run_start is None:
                run_start = at
            if at + WINDOW_SECONDS - run_start > longest:
                longest = at + WINDOW_SECONDS - run_start
                longest_at = run_start
        else:
            loud_windows += 1
            run_start = None

    peak_ok = dbfs(peak) <= args.peak_dbfs
    silence_ok = first_sound is not None and longest <= args.max_silence
    print("check-mix: %.1f s, %d ch, %d Hz; peak %.2f dBFS (ceiling %.1f); first sound at %s s; longest silence %.2f s at %.1f s (limit %.1f); %d of %d windows sounding"
          % (seconds, channels, rate, dbfs(peak), args.peak_dbfs, "%.2f" % first_sound if first_sound is not None else "never",
             longest, longest_at, args.max_silence, loud_windows, checked_windows))
    if not peak_ok:
        print("check-mix: the mix peaks above %.1f dBFS" % args.peak_dbfs, file=sys.stderr)
    if not silence_ok:
        print("check-mix: the mix is silent for too long (or never sounds)", file=sys.stderr)
    ok = peak_ok and silence_ok

    lean = balance_db(samples, channels, rate, first_sound or 0.0, seconds)
    print("check-mix: left over right %+.2f dB from the first sound on%s"
          % (lean, "" if args.max_balance is None else " (limit %.1f)" % args.max_balance))
    if args.max_balance is not None and abs(lean) > args.max_balance:
        print("check-mix: the mix leans to one side by more than %.1f dB" % args.max_balance, file=sys.stderr)
        ok = False

    if args.loudness or args.against:
        try:
            loudness = Loudness(args.wave)
            other = Loudness(args.against) if args.against else None
        except (OSError, ValueError) as error:
            print("check-mix: cannot measure the loudness: %s" % error, file=sys.stderr)
            return 2
        print("check-mix: %s" % loudness.command)
        print("check-mix: integrated %.1f LUFS, loudness range %.1f LU, true peak %.1f dBTP" % (loudness.integrated, loudness.lra, loudness.true_peak))
        if args.lufs is not None and abs(loudness.integrated - args.lufs) > args.lufs_tolerance:
            print("check-mix: the integrated loudness is outside %.1f LUFS +/- %.1f" % (args.lufs, args.lufs_tolerance), file=sys.stderr)
            ok = False
        if args.true_peak is not None and loudness.true_peak > args.true_peak:
            print("check-mix: the true peak is above %.1f dBTP" % args.true_peak, file=sys.stderr)
            ok = False
        if args.min_lra is not None and loudness.lra < args.min_lra:
            print("check-mix: the loudness range is under %.1f LU" % args.min_lra, file=sys.stderr)
            ok = False
        if other is not None and not compare(loudness, other, args.min_over):
            ok = False
    return 0 if ok else 1


if __name__ == "__main__":
    sys.exit(main())
