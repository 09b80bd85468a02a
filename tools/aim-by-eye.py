#!/usr/bin/env python3
"""Looks at the game's window as a player would: grabs it (ImageMagick's import), finds the enemy nearest the
wall by its dark outline, and moves the pointer onto it with xdotool, never pressing a button. For the option
to shoot without holding, once a click on the field has started the shooting.
Usage: aim-by-eye.py WINDOW_ID SECONDS SHOT_FOLDER (a picture of the window every 60 looks goes there)."""
import subprocess, sys, time
win, seconds, shots = sys.argv[1], float(sys.argv[2]), sys.argv[3]
W, H, S = 1334, 750, 2
w, h = W // S, H // S
end = time.time() + seconds
n = 0
while time.time() < end:
    raw = subprocess.run(["import", "-window", win, "-resize", f"{w}x{h}!", "-depth", "8", "rgb:-"], capture_output=True).stdout
    if len(raw) < w * h * 3:
        time.sleep(0.2); continue
    dark = {}
    for y in range(150 // S, 720 // S):
        row = y * w * 3
        for x in range(250 // S, w):
            i = row + x * 3
            r, g, b = raw[i], raw[i + 1], raw[i + 2]
            if r + g + b < 250:
                dark.setdefault(x, []).append(y)
    cols = sorted(x for x, ys in dark.items() if len(ys) >= 2)
    target = None
    for x in cols:
        near = [y for cx in range(x, x + 24) for y in dark.get(cx, [])]
        if len(near) >= 30:
            near.sort()
            target = ((x + 12) * S, near[len(near) // 2] * S + 6)
            break
    if target:
        subprocess.run(["xdotool", "mousemove", "--window", win, str(target[0]), str(target[1])])
    n += 1
    if n % 60 == 40:
        subprocess.run(["import", "-window", win, shots + "/hf-battle-%03d.png" % n])
        print(n, target, flush=True)
    time.sleep(0.05)
print("aimed", n, "times")
