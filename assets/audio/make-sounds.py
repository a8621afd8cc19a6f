#!/usr/bin/env python3
"""Writes the game's music and sound effects as 16-bit mono WAV files at 22,050 Hz.

Only the standard library is used, and every random draw comes from a fixed seed, so running
it again writes the same files. Run from anywhere: python3 assets/audio/make-sounds.py
"""
import math
import os
import random
import struct
import wave

RATE = 22050
OUT = os.path.dirname(os.path.abspath(__file__))
rng = random.Random(23)


def note_hz(name):
    """'C4', 'F#5', 'Bb3' -> frequency in Hz (A4 = 440)."""
    steps = {"C": -9, "D": -7, "E": -5, "F": -4, "G": -2, "A": 0, "B": 2}
    n = steps[name[0]]
    rest = name[1:]
    if rest[0] == "#":
        n += 1
        rest = rest[1:]
    elif rest[0] == "b":
        n -= 1
        rest = rest[1:]
    octave = int(rest)
    return 440.0 * 2 ** ((n + (octave - 4) * 12) / 12)


def adsr(i, n, attack, decay, sustain, release):
    """Envelope value at sample i of a note n samples long (times in seconds)."""
    t = i / RATE
    length = n / RATE
    if t < attack:
        env = t / attack
    elif t < attack + decay:
        env = 1 - (1 - sustain) * (t - attack) / decay
    else:
        env = sustain
    tail = length - t
    if tail < release:
        env *= max(tail, 0) / release
    return env


def add(buf, start, samples):
    for i, s in enumerate(samples):
        j = start + i
        if 0 <= j < len(buf):
            buf[j] += s


# --- voices -----------------------------------------------------------------

def bell(freq, seconds, gain=1.0):
    """A soft mallet: sine with two quiet partials and an exponential decay."""
    n = int(seconds * RATE)
    out = []
    for i in range(n):
        t = i / RATE
        env = min(1.0, t / 0.004) * math.exp(-t * 4.5) * adsr(i, n, 0.001, 0.01, 1, 0.03)
        w = 2 * math.pi * freq * t
        s = math.sin(w) + 0.25 * math.sin(2 * w) * math.exp(-t * 6) + 0.08 * math.sin(3.01 * w) * math.exp(-t * 10)
        out.append(gain * env * s)
    return out


def pad(freqs, seconds, gain=1.0):
    """A warm chord: detuned band-limited triangles (three partials) with a slow swell."""
    n = int(seconds * RATE)
    out = [0.0] * n
    for f in freqs:
        for detune in (0.998, 1.002):
            ff = f * detune
            for i in range(n):
                t = i / RATE
                w = 2 * math.pi * ff * t
                tri = math.sin(w) - math.sin(3 * w) / 9 + math.sin(5 * w) / 25
                out[i] += tri * adsr(i, n, 0.25, 0.4, 0.7, 0.35)
    scale = gain / (2 * len(freqs))
    return [s * scale for s in out]


def bass(freq, seconds, gain=1.0):
    """A round plucked bass: sine plus a touch of its octave, decaying."""
    n = int(seconds * RATE)
    out = []
    for i in range(n):
        t = i / RATE
        env = adsr(i, n, 0.01, 0.25, 0.55, 0.08)
        w = 2 * math.pi * freq * t
        out.append(gain * env * (math.sin(w) + 0.2 * math.sin(2 * w)))
    return out


def shaker(seconds, gain=1.0):
    """A very soft hi-hat tick: high-passed noise with a quick decay."""
    n = int(seconds * RATE)
    out = []
    prev = 0.0
    for i in range(n):
        t = i / RATE
        x = rng.uniform(-1, 1)
        hp = x - prev
        prev = x
        out.append(gain * hp * math.exp(-t * 60))
    return out


# --- the tune ----------------------------------------------------------------

BPM = 120
BEAT = 60 / BPM
BAR = 4 * BEAT

# Sixteen bars (32 s): C - Am - F - G, twice with one melody and twice with an answer to it.
CHORDS = [
    ("C", ["C4", "E4", "G4"], "C2"),
    ("Am", ["A3", "C4", "E4"], "A1"),
    ("F", ["F3", "A3", "C4"], "F1"),
    ("G", ["G3", "B3", "D4"], "G1"),
]

# (beat offset within a 4-bar phrase, note, beats)
MELODY_A = [
    (0, "E5", 1), (1, "G5", 1), (2, "C6", 1.5), (3.5, "G5", 0.5),
    (4, "A5", 1), (5, "E5", 1), (6, "C5", 2),
    (8, "F5", 1), (9, "A5", 1), (10, "C6", 1), (11, "A5", 1),
    (12, "G5", 1.5), (13.5, "F5", 0.5), (14, "D5", 2),
]
MELODY_B = [
    (0, "G5", 0.5), (0.5, "E5", 0.5), (1, "G5", 1), (2, "E5", 1), (3, "D5", 1),
    (4, "C5", 1), (5, "E5", 1), (6, "A5", 1.5), (7.5, "G5", 0.5),
    (8, "F5", 1), (9, "E5", 1), (10, "F5", 1), (11, "A5", 1),
    (12, "G5", 2), (14, "E5", 0.5), (14.5, "D5", 0.5), (15, "C5", 0.75),
]


def tune():
    phrases = [MELODY_A, MELODY_B, MELODY_A, MELODY_B]
    total = int(len(phrases) * 4 * BAR * RATE)
    buf = [0.0] * total
    for p, melody in enumerate(phrases):
        base = p * 4 * BAR
        last_phrase = p == len(phrases) - 1
        for b, (_, chord, root) in enumerate(CHORDS):
            bar_start = base + b * BAR
            closing = last_phrase and b == len(CHORDS) - 1
            # The closing bar lets everything ring out before the loop starts over, so the seam is silent.
            add(buf, int(bar_start * RATE), pad([note_hz(x) for x in chord], BAR * (0.8 if closing else 1.0), 0.55))
            for beat in range(4):
                if closing and beat == 3:
                    break
                f = note_hz(root) * (2 if beat in (1, 3) else 1)
                add(buf, int((bar_start + beat * BEAT) * RATE), bass(f, BEAT * 0.9, 0.45))
                for half in (0, 0.5):
                    add(buf, int((bar_start + (beat + half) * BEAT) * RATE), shaker(0.06, 0.05 if half else 0.03))
        for off, name, beats in melody:
            add(buf, int((base + off * BEAT) * RATE), bell(note_hz(name), max(beats * BEAT, 0.45), 0.42))
            # A quiet echo an octave below, one eighth later, to fill the space.
            add(buf, int((base + (off + 0.5) * BEAT) * RATE), bell(note_hz(name) / 2, 0.4, 0.08))
    # A few milliseconds of fade at both ends keep the seam click-free.
    edge = int(0.02 * RATE)
    for i in range(edge):
        buf[i] *= i / edge
        buf[-1 - i] *= i / edge
    return buf


# --- effects -----------------------------------------------------------------

def coin():
    """Two quick bright notes, the second higher: a small coin."""
    out = [0.0] * int(0.16 * RATE)
    for start, name, length in ((0.0, "B5", 0.05), (0.045, "E6", 0.11)):
        f = note_hz(name)
        n = int(length * RATE)
        seg = []
        for i in range(n):
            t = i / RATE
            env = min(1, t / 0.002) * math.exp(-t * 28) * adsr(i, n, 0.001, 0.01, 1, 0.01)
            w = 2 * math.pi * f * t
            seg.append(env * (math.sin(w) + 0.3 * math.sin(2 * w) + 0.1 * math.sin(3 * w)))
        add(out, int(start * RATE), seg)
    return out


def pop():
    """A round bubble pop: a sine sweeping up an octave in a tenth of a second."""
    n = int(0.12 * RATE)
    out = []
    phase = 0.0
    for i in range(n):
        t = i / RATE
        f = 380 + 700 * (t / 0.12) ** 0.6
        phase += 2 * math.pi * f / RATE
        env = min(1, t / 0.003) * math.exp(-t * 30)
        out.append(env * (math.sin(phase) + 0.15 * math.sin(2 * phase)))
    return out


def poof(seconds, low, high, thump, sparkle):
    """A puff of air (noise through a closing low-pass), a soft thump and a rising sparkle."""
    n = int(seconds * RATE)
    out = [0.0] * n
    y = 0.0
    for i in range(n):
        t = i / RATE
        cutoff = low + (high - low) * math.exp(-t * 7)
        a = 1 - math.exp(-2 * math.pi * cutoff / RATE)
        y += a * (rng.uniform(-1, 1) - y)
        env = min(1, t / 0.01) * math.exp(-t * 9 / seconds)
        out[i] += 1.6 * y * env
        if thump:
            out[i] += thump * math.sin(2 * math.pi * (90 + 60 * math.exp(-t * 20)) * t) * math.exp(-t * 14)
    for k, name in enumerate(sparkle):
        add(out, int((0.05 + 0.06 * k) * RATE), bell(note_hz(name), 0.35, 0.35))
    return out


def chime():
    """A rising major arpeggio on the mallet, the top note held."""
    out = [0.0] * int(1.0 * RATE)
    for k, name in enumerate(("C6", "E6", "G6", "C7")):
        add(out, int(k * 0.08 * RATE), bell(note_hz(name), 0.9 - k * 0.08, 0.5 if k < 3 else 0.6))
    return out


# --- writing -------------------------------------------------------------------

def rms(buf):
    return math.sqrt(sum(s * s for s in buf) / len(buf))


def level(buf, target_rms, peak_cap=0.89):
    """Scales to a loudness (RMS over the sounding part) without letting the peak pass peak_cap."""
    sounding = [s for s in buf if abs(s) > 1e-4] or buf
    gain = target_rms / max(rms(sounding), 1e-9)
    peak = max(abs(s) for s in buf) * gain
    if peak > peak_cap:
        gain *= peak_cap / peak
    return [s * gain for s in buf]


def write(name, buf):
    path = os.path.join(OUT, name + ".wav")
    frames = b"".join(struct.pack("<h", int(max(-1.0, min(1.0, s)) * 32767)) for s in buf)
    with wave.open(path, "wb") as w:
        w.setnchannels(1)
        w.setsampwidth(2)
        w.setframerate(RATE)
        w.writeframes(frames)
    print(f"{name}.wav: {len(buf) / RATE:.2f} s, peak {max(abs(s) for s in buf):.2f}, rms {rms(buf):.3f}")


if __name__ == "__main__":
    # The music sits under the effects; the frequent coin and pop are the quietest effects.
    write("bgm", level(tune(), 0.12, 0.6))
    write("money", level(coin(), 0.10, 0.5))
    write("collect", level(pop(), 0.12, 0.55))
    write("poofUnlock_Small", level(poof(0.45, 300, 3500, 0.3, ("G6", "C7")), 0.14, 0.7))
    write("poofUnlock_Area", level(poof(0.9, 200, 4500, 0.6, ("C6", "E6", "G6", "C7")), 0.15, 0.8))
    write("small_Success", level(chime(), 0.12, 0.75))
