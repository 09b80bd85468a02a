#!/usr/bin/env python3
"""Checks a recording of the game's real mix (OpenAL Soft's wave writer: WAVE_FORMAT_EXTENSIBLE, 32-bit float
or 16-bit PCM, any channels and rate): that its peak stays at or under a ceiling, and that from the first sound
on, no stretch longer than a limit is silent, the start and the end left out.

    check-mix.py MIX.wav [--peak-dbfs -1] [--max-silence 3] [--silence-dbfs -50] [--skip-start 0] [--skip-end 1]

Prints one line of figures and exits 0 when both hold, 1 when one fails, 2 when the file cannot be read.
A recording cut off before its writer closed it (sizes left at 0) is read to the end of the file.
Standard library only: Python's wave module cannot read the extensible float format, so the chunks are parsed here.
"""
import argparse
import array
import math
import struct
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


def main():
    parser = argparse.ArgumentParser(description="Check a recording of the game's mix.")
    parser.add_argument("wave")
    parser.add_argument("--peak-dbfs", type=float, default=-1.0, help="the loudest sample may reach this (default -1)")
    parser.add_argument("--max-silence", type=float, default=3.0, help="seconds of silence allowed in a row (default 3)")
    parser.add_argument("--silence-dbfs", type=float, default=-50.0, help="a 50 ms window under this RMS is silent (default -50)")
    parser.add_argument("--skip-start", type=float, default=0.0, help="seconds at the start not checked for silence")
    parser.add_argument("--skip-end", type=float, default=1.0, help="seconds at the end not checked for silence")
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
    return 0 if peak_ok and silence_ok else 1


if __name__ == "__main__":
    sys.exit(main())
