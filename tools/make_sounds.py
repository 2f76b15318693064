#!/usr/bin/env python3
"""Synthesises every sound of Ravelo Kitchen into assets/sounds/ (44100 Hz, 16-bit, mono WAV).

Python 3 standard library only (wave, struct, math, random); every random choice comes from a
seeded generator, so running it twice writes the same bytes. The game never runs this script: the
WAV files are committed. Re-run it after changing a sound:

    python3 tools/make_sounds.py            # all sounds
    python3 tools/make_sounds.py pop drop   # only these

Rules the sounds keep (shared/ART.md): effects short (under 0.5 s unless a loop) and soft, nothing
harsh or shrill (fundamentals stay below about 2 kHz, noise is low-passed), peaks at -3 dBFS for
effects and -12 dBFS for music. Loops are built circularly: every event that runs past the end of
the loop is wrapped onto its start and the filters are run over the loop twice, so the last sample
leads into the first with no click; then the loop is turned to start at a zero crossing.
"""
import math
import os
import random
import struct
import sys
import wave

RATE = 44100
TAU = 2 * math.pi
EFFECT_PEAK_DB = -3.0
MUSIC_PEAK_DB = -12.0
EFFECT_RMS_DB = -16.0
LOOP_RMS_DB = -20.0
OUT = os.path.join(os.path.dirname(os.path.dirname(os.path.abspath(__file__))), "assets", "sounds")


# ---------------------------------------------------------------- buffers and helpers

def zeros(seconds):
    return [0.0] * int(round(seconds * RATE))


def n_of(seconds):
    return int(round(seconds * RATE))


def mix_into(buf, src, start, gain=1.0, wrap=False):
    """Adds src into buf from sample index start; with wrap the overflow goes to the beginning."""
    n = len(buf)
    for i, v in enumerate(src):
        j = start + i
        if j >= n:
            if not wrap:
                break
            j %= n
        buf[j] += v * gain


def note_freq(name):
    """'C4', 'F#3', 'Bb5' -> Hz (A4 = 440)."""
    names = {"C": 0, "D": 2, "E": 4, "F": 5, "G": 7, "A": 9, "B": 11}
    semis = names[name[0]]
    rest = name[1:]
    while rest and rest[0] in "#b":
        semis += 1 if rest[0] == "#" else -1
        rest = rest[1:]
    octave = int(rest)
    midi = 12 * (octave + 1) + semis
    return 440.0 * 2 ** ((midi - 69) / 12)


def env_ad(n, attack, decay_tau, sustain_end=None):
    """Attack (s) then exponential decay with time constant decay_tau (s); last 5 ms fade to 0."""
    a = max(1, n_of(attack))
    out = []
    for i in range(n):
        t = i / RATE
        e = (i / a) if i < a else math.exp(-(t - attack) / decay_tau)
        out.append(e)
    fade = min(n, n_of(0.005))
    for k in range(fade):
        out[n - 1 - k] *= k / fade
    return out


def env_swell(n, attack, release):
    """Linear-ish swell: raised-cosine attack and release, flat in between."""
    a, r = max(1, n_of(attack)), max(1, n_of(release))
    out = []
    for i in range(n):
        e = 1.0
        if i < a:
            e = 0.5 - 0.5 * math.cos(math.pi * i / a)
        if i > n - r:
            e *= 0.5 - 0.5 * math.cos(math.pi * (n - i) / r)
        out.append(e)
    return out


def sine_sweep(n, f0, f1, curve=1.0, phase=0.0):
    """Sine whose frequency glides from f0 to f1 (curve > 1 glides late, < 1 early)."""
    out, ph = [], phase
    for i in range(n):
        x = i / max(1, n - 1)
        f = f0 + (f1 - f0) * (x ** curve)
        ph += TAU * f / RATE
        out.append(math.sin(ph))
    return out


def tone(freq, seconds, partials=((1, 1.0),), attack=0.005, decay=0.2, vibrato=0.0, vib_rate=5.0):
    """Additive tone: partials are (ratio, amplitude); higher partials decay faster."""
    n = n_of(seconds)
    env = env_ad(n, attack, decay)
    out = [0.0] * n
    for ratio, amp in partials:
        tau_scale = 1.0 / ratio ** 0.5
        ph = 0.0
        for i in range(n):
            t = i / RATE
            f = freq * ratio * (1 + vibrato * math.sin(TAU * vib_rate * t))
            ph += TAU * f / RATE
            out[i] += amp * math.sin(ph) * math.exp(-t / (decay * tau_scale)) / max(1e-9, math.exp(-t / decay))
    return [o * e for o, e in zip(out, env)]


BELL = ((1, 1.0), (2.0, 0.35), (3.01, 0.12), (4.2, 0.05))
MARIMBA = ((1, 1.0), (3.93, 0.18), (9.2, 0.03))
SOFT = ((1, 1.0), (2, 0.2), (3, 0.06))


def noise(n, rng):
    return [rng.uniform(-1.0, 1.0) for _ in range(n)]


def lowpass(x, cutoff, passes=1):
    a = 1 - math.exp(-TAU * cutoff / RATE)
    for _ in range(passes):
        y, s = [], 0.0
        for v in x:
            s += a * (v - s)
            y.append(s)
        x = y
    return x


def highpass(x, cutoff):
    lp = lowpass(x, cutoff)
    return [a - b for a, b in zip(x, lp)]


def bandpass(x, lo, hi, passes=2):
    return lowpass(highpass(x, lo), hi, passes)


def circular(fn, x):
    """Runs a filter over x twice in a row and keeps the second copy, so a loop stays continuous."""
    y = fn(x + x)
    return y[len(x):]


def mul(x, e):
    return [a * b for a, b in zip(x, e)]


def scale(x, g):
    return [a * g for a in x]


def add(*xs):
    n = max(len(x) for x in xs)
    out = [0.0] * n
    for x in xs:
        for i, v in enumerate(x):
            out[i] += v
    return out


def pad(x, seconds):
    return x + [0.0] * max(0, n_of(seconds) - len(x))


def fade_edges(x, fade_in=0.002, fade_out=0.01):
    n = len(x)
    fi, fo = min(n, n_of(fade_in)), min(n, n_of(fade_out))
    for i in range(fi):
        x[i] *= i / fi
    for i in range(fo):
        x[n - 1 - i] *= i / fo
    return x


def normalize(x, peak_db, rms_db=None):
    """Scales x so that its peak is peak_db; if that would make it louder than rms_db (RMS), less."""
    peak = max(1e-9, max(abs(v) for v in x))
    g = 10 ** (peak_db / 20) / peak
    if rms_db is not None:
        rms = max(1e-9, math.sqrt(sum(v * v for v in x) / len(x)))
        g = min(g, 10 ** (rms_db / 20) / rms)
    return [v * g for v in x]


def soft_clip(x, drive=1.0):
    return [math.tanh(v * drive) / math.tanh(drive) for v in x]


def rotate_to_zero_crossing(x, search=0.01):
    """Turns a circular loop so that it starts at an upward zero crossing near the start."""
    n = len(x)
    best, best_v = 0, abs(x[0])
    for i in range(1, min(n - 1, n_of(search))):
        if x[i - 1] <= 0.0 <= x[i] and abs(x[i]) + abs(x[i - 1]) < best_v + 1.0:
            v = abs(x[i])
            if v < best_v or best == 0:
                best, best_v = i, v
                if v < 1e-3:
                    break
    return x[best:] + x[:best]


def write_wav(name, x):
    os.makedirs(OUT, exist_ok=True)
    path = os.path.join(OUT, name + ".wav")
    frames = bytearray()
    for v in x:
        s = int(round(max(-1.0, min(1.0, v)) * 32767))
        frames += struct.pack("<h", s)
    with wave.open(path, "wb") as w:
        w.setnchannels(1)
        w.setsampwidth(2)
        w.setframerate(RATE)
        w.setcomptype("NONE", "not compressed")
        w.writeframes(bytes(frames))
    return path


def effect(x):
    # peak -3 dBFS, but no effect louder than -16 dBFS RMS, so pure tones do not stand out
    return normalize(fade_edges(x), EFFECT_PEAK_DB, EFFECT_RMS_DB)


def loop(x, peak_db=EFFECT_PEAK_DB, rms_db=None):
    # loops run for seconds under the effects, so they sit lower: -20 dBFS RMS at most
    return normalize(rotate_to_zero_crossing(x), peak_db, LOOP_RMS_DB if rms_db is None else rms_db)


# ---------------------------------------------------------------- one-shot effects

def s_button_click(rng):
    # a soft wooden "tok": a fast downward sine blip and a tiny low-passed tick
    n = n_of(0.09)
    body = mul(sine_sweep(n, 820, 520, 0.6), env_ad(n, 0.002, 0.018))
    tick = mul(lowpass(noise(n, rng), 2500, 2), env_ad(n, 0.0005, 0.004))
    return effect(add(body, scale(tick, 0.5)))


def s_settings_click(rng):
    # two little ticks, like a dial turning
    a = s_button_click(rng)
    n = n_of(0.06)
    b = mul(sine_sweep(n, 1040, 700, 0.6), env_ad(n, 0.002, 0.014))
    out = zeros(0.16)
    mix_into(out, a, 0)
    mix_into(out, b, n_of(0.07), 0.6)
    return effect(out)


def s_reveal_sparkle(rng):
    # rising bell arpeggio, C major, gentle register
    out = zeros(0.48)
    for k, nm in enumerate(["C5", "E5", "G5", "C6", "E6"]):
        t = tone(note_freq(nm), 0.48 - k * 0.06, BELL, 0.003, 0.12)
        mix_into(out, t, n_of(k * 0.06), 0.55 + 0.08 * k)
    return effect(out)


def s_drop(rng):
    # a round "plop" into a bowl: falling sine with a soft low thump
    n = n_of(0.22)
    plop = mul(sine_sweep(n, 520, 140, 0.5), env_ad(n, 0.003, 0.05))
    thump = mul(lowpass(noise(n, rng), 400, 2), env_ad(n, 0.001, 0.03))
    return effect(add(plop, scale(thump, 1.2)))


def s_pop(rng):
    # bubble pop: a quick upward chirp
    n = n_of(0.12)
    chirp = mul(sine_sweep(n, 320, 1000, 0.7), env_ad(n, 0.002, 0.03))
    click = mul(lowpass(noise(n, rng), 3000), env_ad(n, 0.0005, 0.003))
    return effect(add(chirp, scale(click, 0.25)))


def s_knife_chop(rng):
    # a knife on a wooden board: a short knock plus a dull thud
    n = n_of(0.16)
    knock = mul(bandpass(noise(n, rng), 700, 2200), env_ad(n, 0.0008, 0.012))
    thud = mul(sine_sweep(n, 210, 90, 0.5), env_ad(n, 0.002, 0.04))
    return effect(add(scale(knock, 1.6), thud))


def s_peel_scrape(rng):
    # peeler scrape: a swelling band of noise with a little rasp
    n = n_of(0.32)
    raw = noise(n, rng)
    rasp = [v * (0.6 + 0.4 * math.sin(TAU * 38 * i / RATE)) for i, v in enumerate(raw)]
    band = bandpass(rasp, 700, 2000)
    return effect(mul(band, env_swell(n, 0.08, 0.14)))


def s_roll(rng):
    # rolling pin over dough: low soft rumble with a wobble
    n = n_of(0.45)
    rumble = lowpass(noise(n, rng), 260, 3)
    wob = [v * (0.7 + 0.3 * math.sin(TAU * 9 * i / RATE)) for i, v in enumerate(rumble)]
    body = mul(sine_sweep(n, 95, 120), env_swell(n, 0.1, 0.2))
    return effect(add(mul(wob, env_swell(n, 0.12, 0.2)), scale(body, 0.25)))


def s_toaster_ding(rng):
    # a small bell "ding" (with a tiny spring click before it)
    out = zeros(0.48)
    click = mul(bandpass(noise(n_of(0.03), rng), 600, 2000), env_ad(n_of(0.03), 0.001, 0.006))
    mix_into(out, click, 0, 0.4)
    ding = tone(note_freq("A5"), 0.44, ((1, 1.0), (2.76, 0.25), (5.4, 0.06)), 0.002, 0.16)
    mix_into(out, ding, n_of(0.035))
    return effect(out)


def s_fill_glass(rng):
    # juice filling a glass for the 1.8 s of the fill: rising glugs over a soft stream
    seconds = 1.8
    n = n_of(seconds)
    stream = mul(bandpass(noise(n, rng), 300, 1400), env_swell(n, 0.1, 0.25))
    out = scale(stream, 0.35)
    t = 0.05
    while t < seconds - 0.15:
        f = 240 + 380 * (t / seconds) + rng.uniform(-25, 25)
        m = n_of(0.07)
        g = mul(sine_sweep(m, f, f * 1.6, 0.8), env_ad(m, 0.004, 0.02))
        mix_into(out, g, n_of(t), 0.5)
        t += rng.uniform(0.09, 0.15)
    return effect(out)


def s_level_finish(rng):
    # short fanfare: C E G c, then a bright held C major chord; soft brass-like tones
    out = zeros(1.7)
    brass = ((1, 1.0), (2, 0.45), (3, 0.22), (4, 0.1), (5, 0.05))
    steps = [("C5", 0.0), ("E5", 0.13), ("G5", 0.26), ("C6", 0.42)]
    for nm, at in steps:
        mix_into(out, tone(note_freq(nm), 0.28, brass, 0.012, 0.16), n_of(at), 0.5)
    for nm in ["C5", "E5", "G5", "C6"]:
        held = tone(note_freq(nm), 1.0, brass, 0.02, 0.45, vibrato=0.003)
        mix_into(out, mul(held, env_swell(len(held), 0.02, 0.4)), n_of(0.62), 0.3)
    sparkle = s_star(rng)
    mix_into(out, sparkle, n_of(0.6), 0.25)
    return effect(lowpass(out, 5000))


def s_star(rng):
    # twinkle: two soft bells a fifth apart
    out = zeros(0.38)
    mix_into(out, tone(note_freq("E6"), 0.3, BELL, 0.002, 0.09), 0, 0.7)
    mix_into(out, tone(note_freq("B6"), 0.3, BELL, 0.002, 0.08), n_of(0.07), 0.5)
    return effect(out)


def s_burst(rng):
    # confetti burst: a soft puff and a pop, then little crackles
    n = n_of(0.42)
    puff = mul(lowpass(noise(n, rng), 1200, 2), env_ad(n, 0.002, 0.06))
    pop = mul(sine_sweep(n, 180, 60, 0.5), env_ad(n, 0.002, 0.05))
    out = add(puff, scale(pop, 0.8))
    for _ in range(7):
        m = n_of(0.02)
        c = mul(bandpass(noise(m, rng), 800, 2500), env_ad(m, 0.0005, 0.004))
        mix_into(out, c, n_of(rng.uniform(0.06, 0.34)), 0.25)
    return effect(out)


def s_jump(rng):
    # cartoon boing: rising sine with a springy wobble
    n = n_of(0.3)
    out, ph = [], 0.0
    for i in range(n):
        x = i / n
        f = 220 + 420 * x ** 0.7
        f *= 1 + 0.06 * math.sin(TAU * 18 * i / RATE) * (1 - x)
        ph += TAU * f / RATE
        out.append(math.sin(ph) + 0.2 * math.sin(2 * ph))
    return effect(mul(out, env_ad(n, 0.005, 0.12)))


def s_slide(rng):
    # slide whistle gliding down
    n = n_of(0.34)
    w = sine_sweep(n, 760, 330, 0.8)
    w = [v * (1 + 0.02 * math.sin(TAU * 7 * i / RATE)) for i, v in enumerate(w)]
    return effect(mul(w, env_swell(n, 0.03, 0.12)))


def s_particle1(rng):
    # soft chime for the particle bursts
    out = zeros(0.32)
    mix_into(out, tone(note_freq("G5"), 0.3, BELL, 0.002, 0.1), 0, 0.7)
    mix_into(out, tone(note_freq("D6"), 0.25, BELL, 0.002, 0.08), n_of(0.05), 0.4)
    return effect(out)


def s_particle2(rng):
    # three tiny bubbly blips going up
    out = zeros(0.34)
    for k, f in enumerate([600, 760, 950]):
        m = n_of(0.08)
        b = mul(sine_sweep(m, f, f * 1.5, 0.7), env_ad(m, 0.002, 0.02))
        mix_into(out, b, n_of(0.02 + k * 0.09), 0.8)
    return effect(out)


def s_unlock(rng):
    # "ta-da" for an unlocked choice: a click, two notes up, and a shimmer
    out = zeros(0.48)
    click = mul(bandpass(noise(n_of(0.03), rng), 700, 2000), env_ad(n_of(0.03), 0.001, 0.005))
    mix_into(out, click, 0, 0.5)
    mix_into(out, tone(note_freq("G5"), 0.2, SOFT, 0.004, 0.07), n_of(0.04), 0.6)
    mix_into(out, tone(note_freq("C6"), 0.38, BELL, 0.004, 0.14), n_of(0.14), 0.7)
    mix_into(out, tone(note_freq("E6"), 0.3, BELL, 0.004, 0.1), n_of(0.2), 0.35)
    return effect(out)


def s_whoosh(rng):
    # air swish: noise through a band that opens and closes
    n = n_of(0.4)
    raw = noise(n, rng)
    out, s1, s2 = [], 0.0, 0.0
    for i, v in enumerate(raw):
        x = i / n
        cut = 300 + 1500 * math.sin(math.pi * x)
        a = 1 - math.exp(-TAU * cut / RATE)
        s1 += a * (v - s1)
        s2 += a * (s1 - s2)
        out.append(s2)
    out = highpass(out, 150)
    return effect(mul(out, env_swell(n, 0.15, 0.2)))


# ---------------------------------------------------------------- loops

def bubble(rng, f0, seconds=0.06):
    m = n_of(seconds)
    return mul(sine_sweep(m, f0, f0 * rng.uniform(1.4, 2.0), 0.8), env_ad(m, 0.003, seconds / 3))


def l_pour_loop(rng):
    # liquid pouring: a bubbly stream; length 3.0 s
    n = n_of(3.0)
    stream = circular(lambda x: bandpass(x, 250, 1300), noise(n, rng))
    wob = [0.75 + 0.25 * math.sin(TAU * 2 * i / n * 3) for i in range(n)]  # 6 slow swells per loop
    out = scale(mul(stream, wob), 0.5)
    t = 0.0
    while t < 3.0:
        mix_into(out, bubble(rng, rng.uniform(280, 520), rng.uniform(0.04, 0.08)), n_of(t), rng.uniform(0.25, 0.5), wrap=True)
        t += rng.uniform(0.05, 0.12)
    return loop(out)


def l_fry_loop(rng):
    # sizzle: soft hiss with little crackles (low-passed so it stays gentle); length 3.0 s
    n = n_of(3.0)
    hiss = circular(lambda x: lowpass(highpass(x, 1200), 4000, 2), noise(n, rng))
    flutter = [0.8 + 0.2 * math.sin(TAU * 5 * i / n * 3) for i in range(n)]
    out = scale(mul(hiss, flutter), 0.45)
    for _ in range(110):
        m = n_of(rng.uniform(0.004, 0.012))
        c = mul(bandpass(noise(m, rng), 1200, 3500), env_ad(m, 0.0005, 0.002))
        mix_into(out, c, rng.randrange(n), rng.uniform(0.3, 1.0), wrap=True)
    return loop(out)


def l_boil_loop(rng):
    # bubbling pot: low rumble and round bubbles; length 3.0 s
    n = n_of(3.0)
    rumble = scale(circular(lambda x: lowpass(x, 220, 3), noise(n, rng)), 2.0)
    out = scale(rumble, 0.5)
    t = 0.0
    while t < 3.0:
        mix_into(out, bubble(rng, rng.uniform(140, 320), rng.uniform(0.05, 0.11)), n_of(t), rng.uniform(0.3, 0.7), wrap=True)
        t += rng.uniform(0.04, 0.14)
    return loop(out)


def l_mix_loop(rng):
    # a spoon stirring in a bowl: four swishes a loop with a soft clink at each turn; 2.4 s
    seconds, strokes = 2.4, 4
    n = n_of(seconds)
    swish = circular(lambda x: bandpass(x, 500, 1800), noise(n, rng))
    env = [0.25 + 0.75 * (0.5 - 0.5 * math.cos(TAU * strokes * i / n)) ** 1.5 for i in range(n)]
    out = scale(mul(swish, env), 0.6)
    for k in range(strokes):
        clink = tone(rng.uniform(1150, 1300), 0.15, ((1, 1.0), (2.3, 0.2)), 0.001, 0.03)
        mix_into(out, clink, n_of(k * seconds / strokes + 0.02), 0.25, wrap=True)
    return loop(out)


def l_mixer_loop(rng):
    # an electric mixer: a round motor hum with beaters whirring; 2.0 s (whole cycles of every tone)
    seconds = 2.0
    n = n_of(seconds)
    out = []
    for i in range(n):
        t = i / RATE
        wob = 1 + 0.15 * math.sin(TAU * 4 * t)  # beaters: 4 wobbles a second, whole cycles in 2 s
        v = (math.sin(TAU * 110 * t) + 0.5 * math.sin(TAU * 220 * t) + 0.25 * math.sin(TAU * 330 * t)
             + 0.12 * math.sin(TAU * 440 * t) + 0.06 * math.sin(TAU * 550 * t))
        out.append(v * wob)
    whirr = circular(lambda x: bandpass(x, 400, 1400), noise(n, rng))
    whirr = [w * (0.6 + 0.4 * math.sin(TAU * 8 * i / RATE)) for i, w in enumerate(whirr)]
    return loop(add(scale(out, 0.35), scale(whirr, 0.6)))


# ---------------------------------------------------------------- music

def kick(rng):
    m = n_of(0.18)
    return mul(sine_sweep(m, 120, 48, 0.4), env_ad(m, 0.002, 0.06))


def shaker(rng, length=0.05):
    m = n_of(length)
    return mul(bandpass(noise(m, rng), 3000, 7000, 1), env_ad(m, 0.004, length / 4))


def snap(rng):
    m = n_of(0.08)
    body = mul(bandpass(noise(m, rng), 900, 3000), env_ad(m, 0.001, 0.02))
    return body


def pluck_bass(freq, seconds):
    n = n_of(seconds)
    partials = ((1, 1.0), (2, 0.3), (3, 0.1))
    return mul(tone(freq, seconds, partials, 0.006, seconds * 0.6), env_swell(n, 0.005, 0.05))


def render_song(bpm, bars, beats_per_bar, melody, bass, chords, instrument, pad_gain, drum_pattern, rng, swing=0.0):
    """melody/bass: lists of (beat position, note name, beats long); chords: one chord (note names) per bar.
    Everything is wrapped around the end, so the song loops without a seam."""
    beat = 60.0 / bpm
    total_beats = bars * beats_per_bar
    out = [0.0] * n_of(total_beats * beat)

    def at(pos):
        whole = int(pos)
        frac = pos - whole
        if swing and abs(frac - 0.5) < 1e-6:
            frac += swing
        return n_of((whole + frac) * beat)

    for pos, nm, length in melody:
        t = instrument(note_freq(nm), max(0.25, length) * beat + 0.35)
        mix_into(out, t, at(pos), 0.42, wrap=True)
    for pos, nm, length in bass:
        t = pluck_bass(note_freq(nm), length * beat * 0.95)
        mix_into(out, t, at(pos), 0.5, wrap=True)
    # soft chord pad: sustained tones that swell over each bar
    bar_len = beats_per_bar * beat
    for b, chord in enumerate(chords):
        for nm in chord:
            n = n_of(bar_len + 0.2)
            f = note_freq(nm)
            p = [math.sin(TAU * f * i / RATE) + 0.3 * math.sin(TAU * 2 * f * i / RATE) for i in range(n)]
            mix_into(out, mul(p, env_swell(n, 0.25, 0.35)), n_of(b * bar_len), pad_gain, wrap=True)
    # drums
    for b in range(bars):
        for pos, kind, gain in drum_pattern:
            start = at(b * beats_per_bar + pos)
            src = {"kick": kick, "shaker": shaker, "snap": snap}[kind](rng)
            mix_into(out, src, start, gain, wrap=True)
    out = circular(lambda x: lowpass(x, 6000), out)
    return out


def marimba(freq, seconds):
    return tone(freq, seconds, MARIMBA, 0.003, 0.28)


def flute(freq, seconds):
    n = n_of(seconds)
    t = tone(freq, seconds, ((1, 1.0), (2, 0.15), (3, 0.05)), 0.04, 1.2, vibrato=0.004, vib_rate=5.0)
    return mul(t, env_swell(n, 0.03, 0.12))


def parse_line(text, start_beat=0.0):
    """'C5:1 E5:0.5 -:0.5 ...' -> [(beat, note, beats)], '-' is a rest."""
    pos, out = start_beat, []
    for tok in text.split():
        nm, length = tok.split(":")
        length = float(length)
        if nm != "-":
            out.append((pos, nm, length))
        pos += length
    return out


def m_music_kitchen_1(rng):
    # 100 bpm, C major, 16 bars of 4/4 (38.4 s): marimba tune, plucked bass, soft pad, kick + shaker
    chords_cycle = [("C", ["C4", "E4", "G4"]), ("A", ["A3", "C4", "E4"]), ("F", ["F3", "A3", "C4"]), ("G", ["G3", "B3", "D4"])]
    tune = [
        "E5:1 G5:1 E5:0.5 D5:0.5 C5:1",
        "A4:1 C5:1 E5:1 C5:1",
        "F5:1 E5:0.5 D5:0.5 C5:1 A4:1",
        "B4:1 D5:1 G5:1.5 -:0.5",
        "E5:0.5 F5:0.5 G5:1 A5:0.5 G5:0.5 E5:1",
        "C5:0.5 D5:0.5 E5:1 A4:1 -:1",
        "A4:0.5 C5:0.5 F5:1 E5:0.5 D5:0.5 C5:1",
        "D5:1 E5:0.5 D5:0.5 B4:1 G4:1",
        "C5:1 E5:1 G5:1 E5:1",
        "C5:1 E5:1 A5:1 G5:1",
        "F5:0.5 E5:0.5 F5:0.5 A5:0.5 G5:1 F5:1",
        "D5:1 G5:1 F5:0.5 E5:0.5 D5:1",
        "E5:1 C5:1 G4:0.5 C5:0.5 E5:1",
        "A4:1 E5:1 D5:0.5 C5:0.5 A4:1",
        "F4:0.5 A4:0.5 C5:1 D5:0.5 C5:0.5 A4:1",
        "B4:1 D5:1 C5:2",
    ]
    melody, bass, chords = [], [], []
    for bar in range(16):
        melody += parse_line(tune[bar], bar * 4)
        root, chord = chords_cycle[bar % 4]
        chords.append(chord)
        r2 = {"C": "C3", "A": "A2", "F": "F2", "G": "G2"}[root]
        fifth = {"C": "G2", "A": "E2", "F": "C3", "G": "D3"}[root]
        bass += parse_line(f"{r2}:1 {fifth}:1 {r2}:1 {fifth}:0.5 {r2}:0.5", bar * 4)
    drums = [(0, "kick", 0.5), (2, "kick", 0.4), (1, "snap", 0.18), (3, "snap", 0.18)]
    drums += [(k * 0.5, "shaker", 0.08 if k % 2 else 0.05) for k in range(8)]
    out = render_song(100, 16, 4, melody, bass, chords, marimba, 0.05, drums, rng)
    return loop(out, MUSIC_PEAK_DB, rms_db=-24.0)


def m_music_kitchen_2(rng):
    # 112 bpm, F major, 16 bars of 4/4 (34.3 s), a little swing: soft flute tune, pizzicato bass
    chords_cycle = [("F", ["F3", "A3", "C4"]), ("Bb", ["Bb3", "D4", "F4"]), ("C", ["C4", "E4", "G4"]), ("F", ["F3", "A3", "C4"])]
    second_half = [("D", ["D4", "F4", "A4"]), ("Bb", ["Bb3", "D4", "F4"]), ("G", ["G3", "Bb3", "D4"]), ("C", ["C4", "E4", "G4"])]
    tune = [
        "C5:1 F5:1 A5:1 F5:1",
        "D5:1.5 F5:0.5 Bb5:1 A5:1",
        "G5:1 E5:0.5 F5:0.5 G5:1 C5:1",
        "F5:2 -:1 C5:1",
        "C5:1 F5:1 A5:0.5 G5:0.5 F5:1",
        "D5:1 F5:1 Bb5:1.5 A5:0.5",
        "G5:1 A5:0.5 G5:0.5 E5:1 C5:1",
        "F5:3 -:1",
        "A5:1 F5:1 D5:1 F5:1",
        "Bb5:1 A5:0.5 G5:0.5 F5:1 D5:1",
        "G5:1 Bb5:1 A5:0.5 G5:0.5 D5:1",
        "E5:1 G5:1 C6:1.5 -:0.5",
        "A5:1 F5:1 D5:0.5 E5:0.5 F5:1",
        "Bb5:1 G5:1 D5:1 Bb4:1",
        "G4:0.5 Bb4:0.5 D5:1 G5:1 E5:1",
        "C5:1 D5:0.5 E5:0.5 G5:1 C5:1",
    ]
    melody, bass, chords = [], [], []
    for bar in range(16):
        melody += parse_line(tune[bar], bar * 4)
        root, chord = (chords_cycle if bar < 8 else second_half)[bar % 4]
        chords.append(chord)
        r2 = {"F": "F2", "Bb": "Bb2", "C": "C3", "D": "D3", "G": "G2"}[root]
        fifth = {"F": "C3", "Bb": "F2", "C": "G2", "D": "A2", "G": "D3"}[root]
        bass += parse_line(f"{r2}:1 -:0.5 {fifth}:0.5 {r2}:1 {fifth}:1", bar * 4)
    drums = [(0, "kick", 0.45), (2.5, "kick", 0.3), (1, "snap", 0.15), (3, "snap", 0.15)]
    drums += [(k * 0.5, "shaker", 0.07 if k % 2 else 0.04) for k in range(8)]
    out = render_song(112, 16, 4, melody, bass, chords, flute, 0.045, drums, rng, swing=0.08)
    return loop(out, MUSIC_PEAK_DB, rms_db=-24.0)


SOUNDS = {
    "button_click": s_button_click,
    "settings_click": s_settings_click,
    "reveal_sparkle": s_reveal_sparkle,
    "drop": s_drop,
    "pop": s_pop,
    "pour_loop": l_pour_loop,
    "fry_loop": l_fry_loop,
    "boil_loop": l_boil_loop,
    "mix_loop": l_mix_loop,
    "mixer_loop": l_mixer_loop,
    "knife_chop": s_knife_chop,
    "peel_scrape": s_peel_scrape,
    "roll": s_roll,
    "toaster_ding": s_toaster_ding,
    "fill_glass": s_fill_glass,
    "level_finish": s_level_finish,
    "star": s_star,
    "burst": s_burst,
    "jump": s_jump,
    "slide": s_slide,
    "particle1": s_particle1,
    "particle2": s_particle2,
    "unlock": s_unlock,
    "whoosh": s_whoosh,
    "music_kitchen_1": m_music_kitchen_1,
    "music_kitchen_2": m_music_kitchen_2,
}


def main(argv):
    names = argv or list(SOUNDS)
    for k, name in enumerate(SOUNDS):
        if name not in names:
            continue
        rng = random.Random(20261222 + k)  # one fixed seed per sound: editing one leaves the rest alone
        x = SOUNDS[name](rng)
        path = write_wav(name, x)
        print(f"{name:18s} {len(x) / RATE:6.2f} s  peak {20 * math.log10(max(abs(v) for v in x)):6.2f} dBFS  {path}")
    unknown = [n for n in names if n not in SOUNDS]
    if unknown:
        print("unknown sounds:", " ".join(unknown), file=sys.stderr)
        return 1
    return 0


if __name__ == "__main__":
    sys.exit(main(sys.argv[1:]))
