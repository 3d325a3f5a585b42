#!/usr/bin/env bash
# Regenerates every sound in assets/sounds/ from nothing: tones and noise are
# synthesised by sox, words are spoken by espeak-ng. Nothing is downloaded.
# Same input, same bytes: sox runs with -R (fixed seed for noise and dither)
# and the few "random" placements come from a fixed-seed generator below.
#
#   tools/sounds/make-sounds.sh          (from any directory)
#
# Needs: sox (+ libsox-fmt-all for Vorbis), espeak-ng.
set -euo pipefail
export LC_ALL=C   # decimal points, not commas, in every printf/awk

HERE="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
OUT="$(cd "$HERE/../.." && pwd)/assets/sounds"
W="$(mktemp -d)"
# KEEP_WORK=1 keeps the intermediate files to look at afterwards
cleanup() { if [[ -n ${KEEP_WORK:-} ]]; then echo "work files kept in $W" >&2; else rm -rf "$W"; fi; }
trap cleanup EXIT
mkdir -p "$OUT"
rm -f "$OUT"/*.ogg   # from scratch: nothing stale survives a rename

for tool in sox espeak-ng awk; do
  command -v "$tool" >/dev/null || { echo "missing tool: $tool" >&2; exit 1; }
done

RATE=44100        # tonal sounds; noise-like ones switch to 22050 (set per sound)
QUALITY=3         # Vorbis quality: small files, still clean
FX_PEAK=-3        # effects peak level, dBFS
MUSIC_RMS=-18     # music sits well under the effects
MUSIC_PEAK=-5     # ...and never peaks near them

# ---------------------------------------------------------------- basics ----

s() { sox -R -V2 "$@"; }   # -R: repeatable noise and dither, so runs match

# synth writes at full scale and filters overshoot, so every generated sound
# starts 6 dB down: "vol 0.5" goes in right after the synth stages (levels
# are normalised at the very end anyway).
with_headroom() {
  local a done=""
  HR=()
  for a in "$@"; do
    if [[ -z $done && $a =~ ^(remix|lowpass|highpass|sinc|fade|tremolo|vol|trim|pad|reverb|gain)$ ]]; then
      HR+=(vol 0.5); done=1
    fi
    HR+=("$a")
  done
  [[ -n $done ]] || HR+=(vol 0.5)
}

# gen OUT EFFECTS...        mono synthesis from silence at $RATE
gen() { local o=$1; shift; with_headroom "$@"; s -r "$RATE" -c 1 -n "$o" "${HR[@]}"; }

# genN N OUT EFFECTS...     synth N layers as N channels, the effects must
#                           include a remix that folds them to mono with levels
genN() { local n=$1 o=$2; shift 2; with_headroom "$@"; s -r "$RATE" -c "$n" -n -c 1 "$o" "${HR[@]}"; }

# silence OUT SECONDS|SAMPLESs
silence() { gen "$1" trim 0 "$2"; }

# mix OUT VOL IN [VOL IN ...]   sum layers (length = longest)
mix() {
  local o=$1; shift
  if (($# == 2)); then s -v "$1" "$2" "$o"; return; fi
  local a=()
  while (($#)); do a+=(-v "$1" "$2"); shift 2; done
  s -m "${a[@]}" "$o"
}

# concat OUT IN...          back to back
concat() { local o=$1; shift; s "$@" "$o"; }

# place OUT LENGTH VOL IN TIME [VOL IN TIME ...]
#   drop sounds onto a silent timeline of fixed LENGTH (seconds) at TIMEs
place() {
  local o=$1 len=$2 i=0; shift 2
  silence "$W/pl_base.sox" "$len"
  local a=(-v 1 "$W/pl_base.sox")
  while (($#)); do
    s "$2" "$W/pl_$i.sox" pad "$3"
    a+=(-v "$1" "$W/pl_$i.sox"); i=$((i + 1)); shift 3
  done
  s -m "${a[@]}" "$o" trim 0 "$len"
  rm -f "$W"/pl_*.sox
}

# noise OUT SECONDS TYPE LO-HI [SKIP]   band-limited noise (steep sinc edges).
#   Each sox run starts the generator from the same seed, so SKIP (seconds)
#   takes a later stretch of it when two layers must not be identical.
noise() {
  local o=$1 len=$2 ty=$3 band=$4 skip=${5:-0}
  gen "$o" synth "$(awk -v a="$len" -v b="$skip" 'BEGIN{print a + b}')" "$ty" \
    trim "$skip" sinc "$band"
}

samples() { awk -v t="$1" -v r="$RATE" 'BEGIN{printf "%d", t * r + 0.5}'; }
stat_of() { sox "$1" -n stats 2>&1 | awk -v k="$2" 'index($0, k) == 1 {print $NF}'; }

# Fixed-seed generator for scattered events (bubbles, crackles, glitter).
SEED=1
# rnd N sets RND to 0..N-1 (a plain variable: a $(subshell) would lose SEED)
rnd() { SEED=$(( (SEED * 1103515245 + 12345) & 0x7fffffff )); RND=$(( (SEED >> 8) % $1 )); }
ms() { printf '%d.%03d' $(( $1 / 1000 )) $(( $1 % 1000 )); }   # 1234 -> 1.234

# ------------------------------------------------------------- finishing ----

# endfade IN OUT SECONDS: fade out the tail (its own sox run: a fade placed
# after a filter in the same chain can misjudge where the end is)
endfade() { s "$1" "$2" fade t 0 0 "$3"; }

# loopfade IN OUT: a few ms of fade at both ends, so the seam cannot click
loopfade() { s "$1" "$2" fade h 0.008 0 0.008; }

# loopwrap IN SAMPLES OUT: fold everything past SAMPLES (reverb and note
# tails) back onto the start, so a loop rings across its seam naturally
loopwrap() {
  s "$1" "$W/lw_head.sox" trim 0 "${2}s"
  s "$1" "$W/lw_tail.sox" trim "${2}s"
  if [[ $(sox --i -s "$W/lw_tail.sox") -gt 0 ]]; then
    mix "$3" 1 "$W/lw_head.sox" 1 "$W/lw_tail.sox"
  else
    cp "$W/lw_head.sox" "$3"
  fi
}

# emit IN NAME [PEAK_dB]: normalise the peak and write assets/sounds/NAME.ogg.
# Vorbis can overshoot on noisy sounds; if the decoded peak lands more than
# half a dB high, encode once more with that much less gain.
emit() {
  local want=${3:-$FX_PEAK} got
  s "$1" "$W/em.sox" channels 1 gain -n "$want"
  s "$W/em.sox" -C "$QUALITY" "$OUT/$2.ogg"
  got=$(stat_of "$OUT/$2.ogg" "Pk lev dB")
  if awk -v g="$got" -v w="$want" 'BEGIN{exit !(g > w + 0.5)}'; then
    s "$W/em.sox" -C "$QUALITY" "$OUT/$2.ogg" gain "$(awk -v g="$got" -v w="$want" 'BEGIN{print w - g}')"
  fi
  echo "  $2.ogg"
}

# emit_music IN NAME: set the loudness by RMS (music plays under effects)
emit_music() {
  local rms pk g
  rms=$(stat_of "$1" "RMS lev dB"); pk=$(stat_of "$1" "Pk lev dB")
  g=$(awk -v r="$rms" -v p="$pk" -v tr="$MUSIC_RMS" -v tp="$MUSIC_PEAK" \
        'BEGIN{g = tr - r; if (p + g > tp) g = tp - p; printf "%.2f", g}')
  s "$1" -C "$QUALITY" "$OUT/$2.ogg" channels 1 gain "$g"
  echo "  $2.ogg"
}

# ------------------------------------------------------- notes and tunes ----
# A note is NAME (C4, F#5, Bb3; r = rest) and a length in steps (16th notes).
# Every note is rendered to an exact number of samples and cached, so a tune
# is a plain concatenation and its length is exactly steps x step-samples.

semi() {   # note name -> semitones from A4 (sox "%N" frequency)
  local n=$1 b acc=0 rest
  case ${n:0:1} in C) b=-9;; D) b=-7;; E) b=-5;; F) b=-4;; G) b=-2;; A) b=0;; B) b=2;;
    *) echo "bad note $n" >&2; exit 1;; esac
  rest=${n:1}
  case $rest in \#*) acc=1; rest=${rest:1};; b*) acc=-1; rest=${rest:1};; esac
  echo $(( b + acc + (rest - 4) * 12 ))
}

# voice_X OUT SEMI SOUNDING_SAMPLES: raw note, may be longer than asked;
# note() cuts it to length with a short release.
voice_bell() {   # marimba-like: sine with faint octaves, natural decay
  local f=$2
  genN 3 "$1" synth 1.6 sine "%$f" sine "%$((f + 12))" sine "%$((f + 24))" \
    remix 1v0.8,2v0.12,3v0.06 fade l 0.004 1.6 1.6
}
voice_pluck() {  # soft plucked string (sox's pluck), top end rounded off
  gen "$1" synth 1.4 pluck "%$2" lowpass 3500 fade h 0.003 1.4 1.2
}
voice_soft() {   # warm chip lead: square tamed by two low-passes and a sine
  local f=$2 len=$(( $3 ))
  genN 2 "$1" synth "${len}s" square "%$f" sine "%$f" remix 1v0.35,2v0.7 \
    lowpass 1400 lowpass 2200 fade q 0.012 0 0.03
}
voice_brass() {  # mellow brass: two slightly detuned saws, low-passed, soft attack
  local f=$2 len=$(( $3 ))
  genN 2 "$1" synth "${len}s" sawtooth "%$f" sawtooth "%$f.08" remix 1v0.5,2v0.5 \
    lowpass 1300 lowpass 2000 fade q 0.03 0 0.05
}
voice_bass() {   # round bass: triangle + sine, slow decay
  local f=$2
  genN 2 "$1" synth 1.2 triangle "%$f" sine "%$f" remix 1v0.45,2v0.7 \
    lowpass 700 fade h 0.006 1.2 1.1
}
# drum voices: the note name picks the hit; noise is band-limited with a
# steep sinc filter so nothing hisses above 8 kHz
voice_drum() {
  case $2 in
    k) gen "$1" synth 0.18 sine 150/45 fade h 0.002 0.18 0.16 ;;               # soft kick
    h) gen "$1" synth 0.06 whitenoise sinc 4000-8000 fade h 0.003 0.06 0.05 vol 0.6 ;;  # shaker
    s) genN 2 "$1" synth 0.15 pinknoise sine 210/160 remix 1v0.6,2v0.3 \
         sinc 180-5000 fade l 0.002 0.15 0.15 ;;                              # brushed snare
    c) gen "$1" synth 0.04 sine 1300/950 fade l 0.001 0.04 0.04 vol 0.7 ;;     # wood click
    t) genN 2 "$1" synth 0.4 sine 98/82 sine 147/125 remix 1v0.8,2v0.3 \
         fade h 0.003 0.4 0.38 ;;                                             # timpani
    y) gen "$1" synth 1.4 pinknoise sinc 2500-8000 fade l 0.004 1.4 1.4 vol 0.5 ;;  # soft cymbal
    *) echo "bad drum $2" >&2; exit 1 ;;
  esac
}

GATE=90   # percent of a note that sounds (the rest is breath between notes)

# note VOICE NAME SAMPLES -> prints the path of the cached rendered note
note() {
  local v=$1 p=$2 n=$3 f
  f="$W/note_${v}_${p//#/s}_${n}_${GATE}_$RATE.sox"
  if [[ ! -e $f ]]; then
    if [[ $p == r ]]; then
      silence "$f" "${n}s"
    else
      local g=$(( n * GATE / 100 )) arg=$p
      [[ $v == drum ]] && g=$n || arg=$(semi "$p")
      "voice_$v" "$W/raw.sox" "$arg" "$g"
      local have; have=$(sox --i -s "$W/raw.sox")
      (( g > have )) && g=$have
      s "$W/raw.sox" "$f" trim 0 "${g}s" fade t 0 0 0.006 pad 0 "$((n - g))s"
    fi
  fi
  echo "$f"
}

# part VOICE STEP_SAMPLES OUT TOKENS...   tokens: NAME:STEPS, "|" is a bar line
part() {
  local v=$1 step=$2 o=$3; shift 3
  local files=() t total=0
  for t in $*; do
    [[ $t == "|" ]] && continue
    files+=("$(note "$v" "${t%%:*}" $(( ${t##*:} * step )))")
    total=$(( total + ${t##*:} ))
  done
  concat "$o" "${files[@]}"
  echo "$total" >"$o.steps"
}

# drums "k.h.s.h." -> tokens "k:2 h:2 s:2 h:2" (a dot holds the previous hit)
drums() {
  local g=$1 i c out="" cur="" n=0
  for (( i = 0; i < ${#g}; i++ )); do
    c=${g:i:1}
    [[ $c == "|" || $c == " " ]] && continue
    if [[ $c == . ]]; then
      if [[ -z $cur ]]; then cur=r; fi
      n=$((n + 1))
    else
      [[ -n $cur ]] && out+="$cur:$n "
      cur=$c; n=1
    fi
  done
  echo "$out$cur:$n"
}

rep() { local i; for (( i = 0; i < $1; i++ )); do printf '%s ' "$2"; done; }

# step BPM -> samples per 16th note
step_of() { awk -v b="$1" -v r="$RATE" 'BEGIN{printf "%d", r * 60 / b / 4 + 0.5}'; }

# arrange OUT BPM  VOICE[@GATE] VOL "tokens"  [VOICE[@GATE] VOL "tokens" ...]
#   play several parts together; they must have the same number of steps
#   (a composing slip fails loudly instead of drifting out of time).
#   Voice "drum" takes a grid like "k.h.s.h." instead of note tokens.
#   The step count is left in $W/steps, the step length in samples in $W/step.
arrange() {
  local o=$1 st i=0 steps="" v g vol toks; st=$(step_of "$2"); shift 2
  local layers=()
  while (($#)); do
    v=${1%@*}; g=$GATE; [[ $1 == *@* ]] && g=${1#*@}
    vol=$2; toks=$3; shift 3
    [[ $v == drum ]] && { toks=$(drums "$toks"); g=100; }
    GATE=$g part "$v" "$st" "$W/ar_$i.sox" $toks
    if [[ -n $steps && $steps != "$(<"$W/ar_$i.sox.steps")" ]]; then
      echo "$o: layer $((i + 1)) has $(<"$W/ar_$i.sox.steps") steps, the first has $steps" >&2; exit 1
    fi
    steps=$(<"$W/ar_$i.sox.steps")
    layers+=("$(awk -v v="$vol" 'BEGIN{print v * 0.5}')" "$W/ar_$i.sox")   # headroom: no clipping in the sum
    i=$((i + 1))
  done
  mix "$o" "${layers[@]}"
  echo "$steps" >"$W/steps"; echo "$st" >"$W/step"
}

# tune NAME BPM PARTS...: an 8-bar background loop; a little room reverb is
# wrapped across the seam so the loop rings on into its own beginning
tune() {
  local name=$1; shift
  arrange "$W/t_mix.sox" "$@"
  local len=$(( $(<"$W/steps") * $(<"$W/step") ))
  s "$W/t_mix.sox" "$W/t_rev.sox" pad 0 2 reverb 22 60 40 100 8 -4
  loopwrap "$W/t_rev.sox" "$len" "$W/t_wrap.sox"
  loopfade "$W/t_wrap.sox" "$W/t_done.sox"
  emit_music "$W/t_done.sox" "$name"
}

# jingle OUT BPM PARTS...: a one-shot tune with its reverb tail left on
jingle() {
  local o=$1; shift
  arrange "$W/j_mix.sox" "$@"
  s "$W/j_mix.sox" "$W/j_rev.sox" pad 0 0.6 reverb 25 50 50 100 5 -4 sinc -8000
  endfade "$W/j_rev.sox" "$o" 0.3
}

# --------------------------------------------------------------- speech ----
# say OUT VARIANT PITCH(0-99) SPEED CENTS "text": espeak-ng, then sox raises
# the pitch (child-like, cheerful), adds a small room and resamples to 44.1k
# SAY_END is left at the time (s) the spoken word itself ends
say() {
  espeak-ng -v "en-us+$2" -p "$3" -s "$4" -w "$W/say_raw.wav" "$6"
  # espeak leaves silence after the words: cut it, so SAY_END is the real end
  s "$W/say_raw.wav" "$W/say.wav" reverse silence 1 0.005 0.3% reverse
  SAY_END=$(awk -v d="$(sox --i -D "$W/say.wav")" 'BEGIN{printf "%.3f", d + 0.02}')
  s "$W/say.wav" -r 44100 "$1" highpass 120 pitch "$5" sinc -8000 \
    pad 0.02 0.35 reverb 18 50 30 100 0 -6 gain -n -1
}

echo "RescueCrew sounds -> $OUT"

# ---------------------------------------------------------------- music ----
# Five loops of 8 bars, each its own key, tempo and lead voice.
echo "music"

# bg_1: main menu. C major, 116 bpm, marimba; bright and welcoming, a tune
# that climbs to the high C and comes home, bass walking root-fifth.
tune bg_1 116 bell 0.55 "
  E5:2 G5:2 C6:4 B5:2 G5:2 E5:4 | D5:2 G5:2 B5:4 A5:2 G5:2 D5:4 |
  C5:2 E5:2 A5:4 G5:2 E5:2 C5:4 | A4:2 C5:2 F5:4 E5:2 D5:2 C5:4 |
  E5:2 G5:2 C6:4 D6:2 C6:2 G5:4 | B5:2 A5:2 G5:4 D5:4 G5:4 |
  A5:2 G5:2 F5:4 D5:2 E5:2 F5:2 D5:2 | C5:4 E5:2 G5:2 C5:4 r:4" \
  bass@85 0.4 "
  C3:4 G2:4 C3:4 G2:4 | G2:4 D3:4 G2:4 D3:4 | A2:4 E3:4 A2:4 E3:4 | F2:4 C3:4 F2:4 C3:4 |
  C3:4 G2:4 C3:4 G2:4 | G2:4 D3:4 G2:4 B2:4 | F2:4 A2:4 G2:4 B2:4 | C3:4 G2:4 C3:8" \
  drum 0.35 "$(rep 7 'k.h.c.h.k.h.c.h.') k.h.c.h.k.c.c.h."

# bg_2: selections and car wash. F major, 138 bpm, short plucked notes with
# little rests (bouncy), bass hopping octaves in eighths, soft snare on 2 and 4.
tune bg_2 138 pluck@60 0.7 "
  C5:2 r:1 A4:1 C5:2 F5:2 r:2 A5:2 G5:2 F5:2 | E5:2 r:1 C5:1 E5:2 G5:2 r:2 Bb5:2 A5:2 G5:2 |
  D5:2 r:1 Bb4:1 D5:2 F5:2 r:2 Bb5:2 A5:2 G5:2 | A5:2 G5:2 F5:2 E5:2 D5:2 E5:2 G5:4 |
  C5:2 r:1 A4:1 C5:2 F5:2 r:2 A5:2 C6:2 A5:2 | D6:2 C6:2 A5:2 F5:2 D5:4 F5:4 |
  D5:2 F5:2 Bb5:4 A5:2 G5:2 E5:2 C5:2 | F5:4 C5:2 A4:2 F4:4 r:4" \
  bass@85 0.4 "
  $(rep 4 'F2:2 F3:2') | $(rep 4 'C3:2 C4:2') | $(rep 4 'Bb2:2 Bb3:2') | $(rep 4 'C3:2 C4:2') |
  $(rep 4 'F2:2 F3:2') | $(rep 4 'D3:2 D4:2') | $(rep 2 'Bb2:2 Bb3:2') $(rep 2 'C3:2 C4:2') |
  F2:2 F3:2 C3:2 C4:2 F2:4 r:4" \
  drum 0.35 "$(rep 7 'k.h.s.h.k.hhs.h.') k.h.s.h.k.s.s..."

# bg_3: garage assembling and surgery. G major, 104 bpm, marimba running in
# steady eighths (busy hands) but low and soft, long bass notes, ticking clicks.
tune bg_3 104 bell 0.5 "
  G4:2 B4:2 D5:2 B4:2 G5:2 D5:2 B4:2 D5:2 | E4:2 G4:2 B4:2 G4:2 E5:2 B4:2 G4:2 B4:2 |
  E4:2 G4:2 C5:2 G4:2 E5:2 C5:2 G4:2 C5:2 | F#4:2 A4:2 D5:2 A4:2 F#5:2 D5:2 A4:2 D5:2 |
  G5:4 F#5:2 E5:2 D5:4 B4:4 | E5:4 D5:2 B4:2 G4:4 B4:4 |
  C5:2 E5:2 G5:2 E5:2 D5:2 F#5:2 A5:2 F#5:2 | G5:4 D5:2 B4:2 G4:4 r:4" \
  bass@85 0.4 "
  G2:8 D3:8 | E2:8 B2:8 | C3:8 G2:8 | D3:8 A2:8 | G2:8 D3:8 | E2:8 B2:8 | C3:8 D3:8 | G2:12 r:4" \
  drum 0.3 "$(rep 8 'k.c.h.c.k.c.h.c.')"

# bg_4: missions. D major with a friendly flat-seven (C) chord, 126 bpm,
# warm chip lead with a skipping long-short rhythm over a galloping bass.
tune bg_4 126 soft 0.5 "
  D5:3 A4:1 D5:2 E5:2 F#5:4 E5:2 D5:2 | E5:3 C5:1 E5:2 G5:2 E5:4 D5:2 C5:2 |
  D5:3 B4:1 D5:2 G5:2 B5:4 A5:2 G5:2 | A5:6 F#5:2 D5:4 r:4 |
  F#5:3 E5:1 F#5:2 A5:2 D6:4 A5:2 F#5:2 | G5:3 E5:1 C5:2 E5:2 G5:4 E5:2 C5:2 |
  D5:2 G5:2 B5:2 G5:2 C#5:2 E5:2 A5:2 G5:2 | F#5:4 E5:2 C#5:2 D5:4 r:4" \
  bass@85 0.4 "
  $(rep 4 'D3:2 D3:1 D3:1') | $(rep 4 'C3:2 C3:1 C3:1') | $(rep 4 'G2:2 G2:1 G2:1') | $(rep 4 'D3:2 D3:1 D3:1') |
  $(rep 4 'D3:2 D3:1 D3:1') | $(rep 4 'C3:2 C3:1 C3:1') | $(rep 2 'G2:2 G2:1 G2:1') $(rep 2 'A2:2 A2:1 A2:1') |
  $(rep 2 'D3:2 D3:1 D3:1') D3:4 r:4" \
  drum 0.35 "$(rep 7 'k.hhs.hhk.hhs.hh') k.hhs.hhk.s.s.s."

# bg_5: fire missions. B-flat major, 112 bpm, mellow brass march: a proud
# rising call, oom-pah bass, timpani on the strong beats, brushed snare.
tune bg_5 112 brass 0.5 "
  F4:4 Bb4:4 D5:3 Bb4:1 F5:4 | F5:3 Eb5:1 D5:2 C5:2 C5:4 A4:4 |
  F4:4 Bb4:4 D5:3 Bb4:1 F5:4 | G5:3 F5:1 Eb5:2 D5:2 C5:8 |
  Eb5:4 G5:4 Bb5:3 G5:1 Eb5:4 | D5:4 F5:4 Bb5:6 F5:2 |
  C5:3 D5:1 Eb5:2 F5:2 G5:2 A5:2 C6:4 | Bb5:4 F5:2 D5:2 Bb4:4 r:4" \
  bass@85 0.4 "
  $(rep 2 'Bb2:2 r:2 F2:2 r:2') | $(rep 2 'F2:2 r:2 C3:2 r:2') | $(rep 2 'Bb2:2 r:2 F2:2 r:2') | $(rep 2 'F2:2 r:2 C3:2 r:2') |
  $(rep 2 'Eb2:2 r:2 Bb2:2 r:2') | $(rep 2 'Bb2:2 r:2 F2:2 r:2') | $(rep 2 'F2:2 r:2 C3:2 r:2') |
  Bb2:2 r:2 F2:2 r:2 Bb2:4 r:4" \
  drum 0.35 "$(rep 7 't...s.s.t...s.ss') t...s.s.t.s.sss."

# The sounds below work in the scratch folder with short file names.
cd "$W"

# ------------------------------------------------------------- feedback ----
echo "feedback"
RATE=44100

# click_1..3: round, short pops: a sine falling quickly in pitch
gen a.sox synth 0.08 sine 900/380 fade q 0.001 0.08 0.07
emit a.sox click_1
genN 2 a.sox synth 0.07 triangle 1150/520 sine 1150/520 remix 1v0.3,2v0.7 \
  lowpass 3000 fade q 0.001 0.07 0.06
emit a.sox click_2
genN 2 a.sox synth 0.09 sine 620/260 sine 1240/520 remix 1v0.85,2v0.15 fade h 0.001 0.09 0.08
emit a.sox click_3

# pickup_1: one rising bloop; pickup_2: two quick rising steps ("bl-oop")
genN 2 a.sox synth 0.2 sine 330/990 sine 660/1980 remix 1v0.85,2v0.12 fade q 0.005 0.2 0.09
emit a.sox pickup_1
gen a.sox synth 0.08 sine 520/780 fade q 0.003 0.08 0.02
gen b.sox synth 0.13 sine 780/1250 fade q 0.003 0.13 0.08
concat c.sox a.sox b.sox
emit c.sox pickup_2

# apply_1: a pop that turns into a bright ding; apply_2: two marimba notes
# a fifth apart, the "click into place" feeling
gen a.sox synth 0.05 sine 650/220 fade q 0.001 0.05 0.04
genN 2 b.sox synth 0.7 sine 1318.5 sine 2637 remix 1v0.8,2v0.1 fade l 0.003 0.7 0.7
place c.sox 0.75 0.8 a.sox 0 0.7 b.sox 0.03
emit c.sox apply_1
place c.sox 0.9 1 "$(note bell G5 "$(samples 0.9)")" 0 1 "$(note bell D6 "$(samples 0.7)")" 0.09
emit c.sox apply_2

# whoosh OUT SECONDS up|down: four noise bands swelling one after another,
# heard as a single sweep (sox filters cannot move, their envelopes can)
whoosh() {
  local o=$1 len=$2 dir=$3 bands=(200-600 500-1200 1000-2500 2000-5000) i k pk layers=()
  for i in 0 1 2 3; do
    k=$i; [[ $dir == down ]] && k=$((3 - i))
    pk=$(awk -v L="$len" -v k="$k" 'BEGIN{printf "%.3f", L * (0.25 + 0.17 * k)}')
    noise "wh$i.sox" "$len" pinknoise "${bands[$i]}" "0.$i"
    s "wh$i.sox" "whe$i.sox" fade h "$pk" "$len" "$(awk -v L="$len" -v p="$pk" 'BEGIN{print L - p}')"
    layers+=(1 "whe$i.sox")
  done
  mix "$o" "${layers[@]}"
}

# enter_1: whoosh up, then a soft landing thump and a plucked note
whoosh a.sox 0.45 up
gen b.sox synth 0.14 sine 180/90 fade h 0.003 0.14 0.12
place c.sox 0.95 0.9 a.sox 0 0.8 b.sox 0.38 0.6 "$(note pluck C6 22050)" 0.4
emit c.sox enter_1
# enter_2: whoosh down, landing on a little upward bloop
whoosh a.sox 0.45 down
gen b.sox synth 0.12 sine 350/700 fade q 0.003 0.12 0.07
place c.sox 0.95 0.9 a.sox 0 0.7 b.sox 0.38 0.6 "$(note pluck G5 22050)" 0.42
emit c.sox enter_2

# glitter OUT SECONDS COUNT: quiet high pings scattered in time, plus air
glitter() {
  local o=$1 len=$2 n=$3 i f t v span args=()
  span=$(awk -v L="$len" 'BEGIN{printf "%d", L * 1000 - 400}')   # ms where a ping may start
  for (( i = 0; i < n; i++ )); do
    rnd 1800; f=$(( 1800 + RND ))
    rnd "$span"; t=$(ms $(( 100 + RND )))
    rnd 20; v=0.$(( 15 + RND ))
    gen "gl$i.sox" synth 0.15 sine "$f" fade l 0.001 0.15 0.15
    args+=("$v" "gl$i.sox" "$t")
  done
  noise gla.sox "$len" whitenoise 3000-8000
  s gla.sox glb.sox fade h 0.2 "$len" "$(awk -v L="$len" 'BEGIN{print L - 0.2}')"
  place "$o" "$len" 0.12 glb.sox 0 "${args[@]}"
}

# sparkle_1: C major arpeggio rushing up (C6..E7) over glitter
SEED=11; glitter g.sox 1.4 14
args=(); t=0
for n in C6 E6 G6 C7 E7; do args+=(0.6 "$(note bell "$n" 44100)" "$(ms $t)"); t=$((t + 60)); done
place a.sox 1.4 1 g.sox 0 "${args[@]}"
s a.sox b.sox sinc -8000
endfade b.sox c.sox 0.2
emit c.sox sparkle_1
# sparkle_2: G major, faster and one note longer, with a different glitter
SEED=23; glitter g.sox 1.4 16
args=(); t=0
for n in G5 B5 D6 G6 B6 D7; do args+=(0.6 "$(note bell "$n" 44100)" "$(ms $t)"); t=$((t + 45)); done
place a.sox 1.4 1 g.sox 0 "${args[@]}"
s a.sox b.sox sinc -8000
endfade b.sox c.sox 0.2
emit c.sox sparkle_2

# boop OUT HZ SECONDS: a low, round hum-like note (square rounded by filters)
boop() {
  genN 2 "$1" synth "$3" square "$2" sine "$2" remix 1v0.3,2v0.8 \
    lowpass 1200 lowpass 1200 fade h 0.015 "$3" 0.06
}
# error: low "boop-boop", the second a step lower: "not there"
boop a.sox 233 0.16
boop b.sox 207/196 0.22
place c.sox 0.5 1 a.sox 0 1 b.sox 0.2
emit c.sox error

# uhoh OUT HZ1 HZ2 HZ2END WOBBLE: a gentle two-note "uh-oh" in soft triangle
uhoh() {
  genN 2 a.sox synth 0.14 triangle "$2" sine "$2" remix 1v0.4,2v0.6 lowpass 2000 fade h 0.02 0.14 0.05
  genN 2 b.sox synth 0.32 triangle "$3/$4" sine "$3/$4" remix 1v0.4,2v0.6 lowpass 2000 \
    tremolo "$5" 25 fade h 0.02 0.32 0.2
  place "$1" 0.55 1 a.sox 0 1 b.sox 0.17
}
# wrong_1 / wrong_2: the same "try again", once G-E, once A-F with a wobble
uhoh c.sox 392 330 300 1
emit c.sox wrong_1
uhoh c.sox 440 349 320 8
emit c.sox wrong_2

# victory: a quick climb to the high C on marimba, a plucked chord rings
# under it, bass and kick push it along, a soft cymbal at the top
jingle a.sox 150 \
  bell 0.7 "G4:2 C5:2 E5:2 G5:4 E5:2 G5:2 C6:14 r:2" \
  pluck 0.4 "r:14 E5:16" \
  pluck 0.4 "r:14 G5:16" \
  bass 0.6 "C3:4 G2:4 E3:4 G2:2 C3:16" \
  drum 0.4 "k...k...k...k.y..............."
emit a.sox victory

# ------------------------------------------------------ vehicles and tools ----
# Loops: every periodic part (tone, tremolo, pulse) fits a whole number of
# cycles into the loop length, and loopfade puts a few ms of fade at the ends.
echo "vehicles and tools"
RATE=44100

# ambulance_siren: soft two-tone hi-lo (E5 / B4, a fourth), two full cycles.
# Each tone holds whole cycles and eases in and out, so the switch is smooth.
genN 3 hi.sox synth 0.6 sine 660 sine 1320 triangle 660 remix 1v0.6,2v0.08,3v0.3 fade h 0.008 0.6 0.008
genN 3 lo.sox synth 0.6 sine 495 sine 990 triangle 495 remix 1v0.6,2v0.08,3v0.3 fade h 0.008 0.6 0.008
concat a.sox hi.sox lo.sox hi.sox lo.sox
s a.sox b.sox lowpass 3500 pad 0 1 reverb 15 50 30 100 0 -8
loopwrap b.sox "$(samples 2.4)" c.sox
loopfade c.sox d.sox
emit d.sox ambulance_siren

# fire_siren: one slow wail, up 450->800 Hz and back. A linear sweep over
# 1.6 s holds exactly 1000 cycles, so the turn and the seam are continuous.
genN 3 up.sox synth 1.6 sine 450:800 sine 900:1600 triangle 450:800 remix 1v0.6,2v0.1,3v0.25
genN 3 dn.sox synth 1.6 sine 800:450 sine 1600:900 triangle 800:450 remix 1v0.6,2v0.1,3v0.25
concat a.sox up.sox dn.sox
s a.sox b.sox lowpass 3500 pad 0 1 reverb 20 50 40 100 0 -8
loopwrap b.sox "$(samples 3.2)" c.sox
loopfade c.sox d.sox
emit d.sox fire_siren

# reverse_beeper: soft beep-beep (G5 with a trace of octave), 0.3 s on, 0.3 off
genN 2 a.sox synth 0.3 sine 784 sine 1568 remix 1v0.85,2v0.08 fade h 0.012 0.3 0.03 pad 0 0.3
concat b.sox a.sox a.sox
loopfade b.sox c.sox
emit c.sox reverse_beeper

# phone_ring: two "brrring" bursts: two soft tones trilled at 20 Hz
genN 2 a.sox synth 0.5 sine 800 sine 1000 remix 1v0.5,2v0.4 synth sine amod 20 0 75 \
  lowpass 3000 fade h 0.01 0.5 0.04
place b.sox 2.0 1 a.sox 0 1 a.sox 0.7
emit b.sox phone_ring

# phone_button: a keypad tone (two sines, like a real phone key), short
genN 2 a.sox synth 0.12 sine 770 sine 1336 remix 1v0.5,2v0.4 fade h 0.004 0.12 0.04
emit a.sox phone_button

# thermometer: quiet tick-tock (two tiny high blips), one per half second
genN 2 a.sox synth 0.02 sine 2000 sine 3000 remix 1v0.5,2v0.2 fade l 0.0005 0.02 0.02
genN 2 b.sox synth 0.02 sine 1600 sine 2400 remix 1v0.5,2v0.2 fade l 0.0005 0.02 0.02
place c.sox 1.0 1 a.sox 0.01 0.85 b.sox 0.51
loopfade c.sox d.sox
emit d.sox thermometer -10

# thermometer_done: three friendly beeps, the last one higher and longer
genN 2 a.sox synth 0.13 sine 1047 sine 2094 remix 1v0.85,2v0.08 fade h 0.006 0.13 0.05
genN 2 b.sox synth 0.25 sine 1319 sine 2638 remix 1v0.85,2v0.08 fade h 0.006 0.25 0.15
place c.sox 0.75 1 a.sox 0 1 a.sox 0.22 1 b.sox 0.44
emit c.sox thermometer_done

# car_crash: cartoon, not violent: a rubbery "bonk", a short soft crunch,
# then little metal bits tinkling down like bells
genN 2 a.sox synth 0.3 sine 320/90 triangle 320/90 remix 1v0.7,2v0.2 fade l 0.002 0.3 0.3
gen b.sox synth 0.1 triangle 520/300 lowpass 2500 fade l 0.001 0.1 0.1
noise n.sox 0.25 pinknoise 150-3000
s n.sox c.sox fade l 0.002 0.25 0.25
args=(); SEED=5
for f in 1480 1960 1250 1760 2150 1390 1660; do
  gen "tk$f.sox" synth 0.25 sine "$f" fade l 0.001 0.25 0.25
  rnd 120; args+=(0.3 "tk$f.sox" "$(ms $(( 150 + ${#args[@]} * 30 + RND )))")
done
place d.sox 1.3 1 a.sox 0 0.6 b.sox 0.01 0.5 c.sox 0.01 "${args[@]}"
emit d.sox car_crash

# apart from the sirens and beeps these are noise-like: 22.05 kHz is plenty
RATE=22050

# shower: water spray: a pink hiss with a fine white top, gently fluttering,
# plus scattered droplets
noise a.sox 3 pinknoise 500-6500
noise b.sox 3 whitenoise 3000-7500 0.5
mix c.sox 0.8 a.sox 0.3 b.sox
s c.sox d.sox tremolo 5 15
args=(); SEED=7
for (( i = 0; i < 24; i++ )); do
  rnd 1500; f=$(( 1500 + RND ))
  gen "dr$i.sox" synth 0.015 sine "$f/$(( f * 3 / 2 ))" fade q 0.001 0.015 0.012
  rnd 2900; args+=(0.2 "dr$i.sox" "$(ms $(( RND + 20 )))")
done
place e.sox 3 1 d.sox 0 "${args[@]}"
loopfade e.sox f.sox
emit f.sox shower

# blower: leaf-blower whoosh: airy band noise + deep rush + a motor hum,
# slowly swelling (0.5 Hz, two swells per loop)
noise a.sox 4 pinknoise 300-3000
noise b.sox 4 brownnoise 80-700 0.3
genN 2 c.sox synth 4 sawtooth 120 sine 240 remix 1v0.4,2v0.3 lowpass 900 tremolo 30 20
mix d.sox 0.7 a.sox 0.6 b.sox 0.25 c.sox
s d.sox e.sox tremolo 0.5 35
loopfade e.sox f.sox
emit f.sox blower

# foam: soap foam: a faint fizz and many tiny bubbles popping up in pitch
noise a.sox 2 whitenoise 2500-7000
s a.sox b.sox tremolo 9 30
args=(); SEED=3
for (( i = 0; i < 26; i++ )); do
  rnd 1000; f=$(( 450 + RND )); rnd 25; d=$(( 25 + RND ))
  gen "bu$i.sox" synth "0.0$d" sine "$f/$(( f * 8 / 5 ))" fade q 0.002 "0.0$d" 0.02
  rnd 1900; t=$(ms "$RND"); rnd 40
  args+=("0.$(( 30 + RND ))" "bu$i.sox" "$t")
done
place c.sox 2 0.2 b.sox 0 "${args[@]}"
loopfade c.sox d.sox
emit d.sox foam

# rubbing: towel strokes "shh-shh": noise shaped by raised-cosine strokes
# (2.5 per second), every other stroke a little weaker (back and forth)
noise a.sox 2.4 pinknoise 800-5000
s a.sox b.sox synth sine amod 2.5 0 75 synth sine amod 1.25 40 75
loopfade b.sox c.sox
emit c.sox rubbing

# roller: lift motor hum (50 Hz saw, faint whine) and the roller brush
# swishing three times a second
genN 3 a.sox synth 2 sawtooth 50 sine 100 triangle 400 remix 1v0.5,2v0.5,3v0.06 lowpass 700
noise b.sox 2 pinknoise 600-4000
s b.sox c.sox synth sine amod 3 0 75
mix d.sox 1 a.sox 0.5 c.sox
loopfade d.sox e.sox
emit e.sox roller

# truck: a truck's engine running as it drives in or out, looped for as long
# as the drive lasts (the game fades it as the vehicle goes): a steady
# mid-size engine (48 Hz, whole cycles), its piston chug 12 times a second,
# and the road's rumble under it
genN 2 a.sox synth 2 sawtooth 48 sawtooth 96 remix 1v0.6,2v0.3
s a.sox b.sox tremolo 12 45 lowpass 1000 lowpass 1500
noise c.sox 2 brownnoise 40-500
mix d.sox 1 b.sox 0.25 c.sox
loopfade d.sox e.sox
emit e.sox truck

# welding: gentle arc: soft hiss, a low 100 Hz buzz and sparse crackles
noise a.sox 2 whitenoise 2000-6500
gen b.sox synth 2 sawtooth 100 sinc 300-2000
args=(); SEED=9
for (( i = 0; i < 60; i++ )); do
  rnd 6; d=$(( 2 + RND )); rnd 50
  noise "cr$i.sox" "0.00$d" whitenoise 1500-7000 "0.$(( RND + 10 ))"
  s "cr$i.sox" "crf$i.sox" fade l 0.0005 "0.00$d" "0.00$d"
  rnd 1980; t=$(ms "$RND"); rnd 80
  args+=("0.$(( 20 + RND ))" "crf$i.sox" "$t")
done
place c.sox 2 0.25 a.sox 0 0.15 b.sox 0 "${args[@]}"
loopfade c.sox d.sox
emit d.sox welding -4

# screwing: power screwdriver: spin up, buzz, spin down (whole cycles in
# each part), a gear flutter and a little hiss
genN 2 a.sox synth 0.2 sawtooth 120:240 triangle 240:480 remix 1v0.6,2v0.3
genN 2 b.sox synth 0.6 sawtooth 240 triangle 480 remix 1v0.6,2v0.3
genN 2 c.sox synth 0.2 sawtooth 240:140 triangle 480:280 remix 1v0.6,2v0.3
concat d.sox a.sox b.sox c.sox
s d.sox e.sox tremolo 40 35 lowpass 2500
noise n.sox 1 pinknoise 1000-5000
mix f.sox 1 e.sox 0.1 n.sox
s f.sox g.sox fade h 0.02 1 0.08
emit g.sox screwing

# vacuum: fuel/water flowing: a deep rush with a wobbling middle band and
# low gurgles
noise a.sox 3 brownnoise 60-900
noise b.sox 3 pinknoise 300-1500 0.7
s b.sox c.sox synth sine amod 6 50
args=(); SEED=13
for (( i = 0; i < 18; i++ )); do
  rnd 200; f=$(( 160 + RND )); rnd 40; d=$(( 50 + RND ))
  gen "gu$i.sox" synth "0.0$d" sine "$f/$(( f * 17 / 10 ))" fade q 0.004 "0.0$d" 0.03
  rnd 2880; t=$(ms "$RND"); rnd 30
  args+=("0.$(( 30 + RND ))" "gu$i.sox" "$t")
done
place d.sox 3 1 a.sox 0 0.5 c.sox 0 "${args[@]}"
loopfade d.sox e.sox
emit e.sox vacuum

# helicopter: rotor "whup-whup" at 7 per second: noise and a low thump
# shaped by sharpened (squared) raised-cosine pulses, over a quiet drone
noise a.sox 2 pinknoise 100-1500
s a.sox b.sox synth sine amod 7 0 75 synth sine amod 7 0 75
gen c.sox synth 2 sine 70 synth sine amod 7 0 75 synth sine amod 7 0 75
genN 2 d.sox synth 2 sawtooth 110 sine 220 remix 1v0.5,2v0.5 lowpass 600
mix e.sox 1 b.sox 0.6 c.sox 0.15 d.sox
loopfade e.sox f.sox
emit f.sox helicopter

# Engines: 2 s loops, each its own size and character.
# (each keeps some body above 300 Hz, or laptop speakers would lose it)
# engine_fire_truck: big, deep diesel (36 Hz) with a slow heavy chug and a
# soft knock on every stroke
genN 3 a.sox synth 2 sawtooth 36 sawtooth 72 sine 36 remix 1v0.5,2v0.3,3v0.5 lowpass 900 tremolo 9 55
noise b.sox 2 brownnoise 30-400
s b.sox c.sox tremolo 9 40
noise k.sox 2 pinknoise 500-2200 0.6
s k.sox k2.sox synth sine amod 18 0 75 synth sine amod 18 0 75
mix d.sox 1 a.sox 0.25 c.sox 0.8 k2.sox
loopfade d.sox e.sox
emit e.sox engine_fire_truck

# engine_ambulance: a lighter, smoother van engine (58 Hz), quick chug, faint whine
genN 3 a.sox synth 2 sawtooth 58 triangle 116 sine 58 remix 1v0.4,2v0.3,3v0.4 lowpass 1200 tremolo 15 30
noise b.sox 2 brownnoise 60-900
gen c.sox synth 2 sine 290
mix d.sox 1 a.sox 0.35 b.sox 0.05 c.sox
loopfade d.sox e.sox
emit e.sox engine_ambulance

# engine_tow_truck: rough, lumpy "putt-putt" (44 Hz, uneven double chug)
# with a faint chain rattle
genN 2 a.sox synth 2 square 44 sawtooth 88 remix 1v0.35,2v0.35 lowpass 700 lowpass 1000 \
  tremolo 5.5 70 tremolo 11 30
noise b.sox 2 whitenoise 1500-5000
s b.sox c.sox synth sine amod 11 0 75 synth sine amod 11 0 75
noise d.sox 2 brownnoise 40-500 0.4
mix e.sox 1 a.sox 0.2 c.sox 0.2 d.sox
loopfade e.sox f.sox
emit f.sox engine_tow_truck

# engine_helicopter: turbine whine (330 Hz and its fifth) with air, and a
# slow, soft rotor beat (4 per second), unlike the fast whup of helicopter.ogg
genN 3 a.sox synth 2 triangle 330 sine 660 sine 495 remix 1v0.3,2v0.12,3v0.1 lowpass 2000
noise b.sox 2 pinknoise 200-3000
noise c.sox 2 brownnoise 40-600 0.2
s c.sox d.sox synth sine amod 4 0 75
gen e.sox synth 2 sine 60 synth sine amod 4 0 75
mix f.sox 0.5 a.sox 0.3 b.sox 0.8 d.sox 0.4 e.sox
loopfade f.sox g.sox
emit g.sox engine_helicopter

# skid: short, soft tyre squeal: two close triangles sliding down (they beat
# gently against each other) over a little road noise
genN 3 a.sox synth 0.6 triangle 1040:880 triangle 1075:905 sine 1040:880 remix 1v0.3,2v0.3,3v0.4 \
  lowpass 3000 fade h 0.04 0.6 0.3
noise b.sox 0.6 pinknoise 500-4000
s b.sox c.sox fade h 0.03 0.6 0.4
mix d.sox 1 a.sox 0.3 c.sox
emit d.sox skid -6

# breathing: calm, slow: a rising inhale, a longer, darker exhale, a pause
noise a.sox 1.6 pinknoise 500-2500
s a.sox b.sox fade h 0.9 1.6 0.7
noise c.sox 2.0 pinknoise 200-1400 0.7
s c.sox d.sox fade h 0.25 2.0 1.5
place e.sox 4.2 0.6 b.sox 0.1 0.7 d.sox 1.8
loopfade e.sox f.sox
emit f.sox breathing -6

# oxygen: soft steady hiss with the faintest flow flutter
noise a.sox 2 whitenoise 2500-7000
noise b.sox 2 pinknoise 800-4000 0.3
mix c.sox 0.6 a.sox 0.4 b.sox
s c.sox d.sox tremolo 2 8
loopfade d.sox e.sox
emit e.sox oxygen -9

# bp_pump: blood-pressure bulb: a rubbery squish with a low squeak, then air
noise a.sox 0.25 brownnoise 80-900
s a.sox b.sox fade q 0.03 0.25 0.17
genN 2 c.sox synth 0.18 sine 300/230 triangle 300/230 remix 1v0.5,2v0.2 fade h 0.02 0.18 0.12
noise d.sox 0.2 pinknoise 600-3500
s d.sox e.sox fade h 0.02 0.2 0.17
place f.sox 0.55 1 b.sox 0 0.3 c.sox 0.02 0.4 e.sox 0.28
emit f.sox bp_pump

# ---------------------------------------------------------------- voices ----
echo "voices"
RATE=44100

# help_kids: two children calling "Help! Help!", the second a bit higher and
# a moment later, so they overlap like two kids waving from a window
say a.sox Annie 80 150 300 "Help! Help!"
say b.sox anika 70 165 450 "Help! Help!"
s b.sox b2.sox pad 0.25
mix c.sox 0.6 a.sox 0.5 b2.sox
emit c.sox help_kids

# say_pick_firefighter, say_tap_uniform: the locker room's prompts before a
# fire brigade mission, in the praise's warm voice, a little slower
say v.sox Annie 72 128 220 "Who will be the firefighter today? Tap the boy, or the girl!"
emit v.sox say_pick_firefighter
say v.sox Annie 72 128 220 "Tap the uniform, to get dressed!"
emit v.sox say_tap_uniform

# praise_*: a warm, cheerful voice, a little slow, with a tiny three-note
# sparkle (E6 G6 C7) tucked softly under the end of the word
sparkle_tail() {
  place "$1" 0.5 1 "$(note bell E6 22050)" 0 1 "$(note bell G6 22050)" 0.05 1 "$(note bell C7 22050)" 0.1
  s "$1" "$1.tmp.sox" sinc -8000 && mv "$1.tmp.sox" "$1"
}
sparkle_tail tail.sox
praise() {
  local name=$1 text=$2 at
  say v.sox Annie 75 135 250 "$text"
  at=$(awk -v e="$SAY_END" 'BEGIN{t = e - 0.3; if (t < 0) t = 0; printf "%.3f", t}')
  s tail.sox tail2.sox pad "$at"
  mix p.sox 0.8 v.sox 0.15 tail2.sox
  emit p.sox "praise_$name"
}
praise great_job "Great job!"
praise well_done "Well done!"
praise super "Super!"
praise awesome "Awesome!"
praise you_did_it "You did it!"
praise hooray "Hooray!"

# say_*: the road accident missions name the next thing to do in the praise's
# warm voice, a touch quicker; the phone says each digit as it is pressed
say_line() { say v.sox Annie 75 145 250 "$2"; emit v.sox "say_$1"; }
say_line call_for_help "Oh no! Call for help!"
say_line digit_9 "Nine!"
say_line digit_1 "One!"
say_line drive_to_the_patient "Drive to the patient!"
say_line put_on_the_stretcher "Put the patient on the stretcher!"
say_line drive_to_the_hospital "Drive to the hospital!"

# say_*: the tow truck mission's prompts, in the same voice
say_line tow_cars "Use the tow truck to take the crashed cars away!"
say_line back_up "Back up to the crashed car!"
say_line press_hook "Press the hook!"
say_line tow_away "Now pull it to the scrapyard!"

# say_*: the surgery's spoken hints, one for each thing the child does there,
# in the same warm voice as the praise, a little slower
hint() {
  say v.sox Annie 72 128 220 "$2"
  emit v.sox "say_$1"
}
hint mask_on_face "Put the mask on her face!"
hint squeeze_ball "Squeeze the red ball!"
hint thermometer "Put the thermometer in her mouth!"
hint where_it_hurts "Where does it hurt? Tap it!"
hint bones_together "Put the bones back together!"

# the driving display's spoken hint: the pedal to press next, when a child
# waits at the driving controls and nothing moves
hint gas_pedal "Press the green pedal!"

# hint_*: the fire truck's spoken instructions, in the praise voice, calm
say v.sox Annie 75 130 250 "Switch the hose on!"
emit v.sox hint_hose_on
say v.sox Annie 75 130 250 "Hold the nozzle on the fire!"
emit v.sox hint_hold_nozzle
say v.sox Annie 75 130 250 "Raise the ladder!"
emit v.sox hint_raise_ladder

# say_*: the helicopter rescue's spoken hints, and each child counted aloud
# as it climbs aboard, in the praise's warm voice
hint fly_to_the_children "Fly to the children!"
hint lower_the_ladder "Tap the button, to lower the ladder!"
count=0
for word in One Two Three Four Five Six Seven Eight Nine Ten; do
  count=$((count + 1))
  say_line "count_$count" "$word!"
done

# say_*: the helicopter fire fight's spoken hints, in the same warm voice
hint fly_to_the_lake "Fly down to the lake, and fill the bag!"
hint drop_the_water "Tap the button, to drop the water!"
hint fetch_more_water "Tap here, to get more water!"

# say_*: the garage's spoken hints: the car wash names each step as its button
# lights up, fueling names the nozzle and the wheel, the workshop the parts
hint wash_blower "Tap the blower, and blow the leaves away!"
hint wash_shower "Tap the shower, and wash off the mud!"
hint wash_soap "Tap the soap, and soap it up!"
hint wash_brush "Tap the brush, and scrub it clean!"
hint wash_towel "Tap the towel, and make it shine!"
hint fuel_nozzle "Put the nozzle in the tank!"
hint water_nozzle "Now the water! Put the hose in the tank!"
hint turn_the_wheel "Tap the red wheel!"
hint parts_in_place "Put the parts in their places!"

# say_*: the front screens' prompts: the two teams on the menu, the missions
hint pick_a_team "Tap the fire truck, or the ambulance!"
hint pick_a_mission "Pick a mission! Tap its picture!"

# lullaby, say_time_to_rest: the good-night garage once the day's play time
# is used up. A slow waltz in F on the marimba over long bass notes, quiet as
# a music box; then a calm, slower voice says goodbye for today
tune lullaby 60 bell 0.5 "
  A4:4 C5:4 A4:4 | G4:6 F4:2 G4:4 | A4:4 C5:4 F5:4 | E5:8 r:4 |
  D5:4 C5:4 A4:4 | Bb4:4 A4:4 G4:4 | A4:4 G4:4 E4:4 | F4:8 r:4" \
  bass 0.35 "
  F3:12 | C3:12 | F3:12 | C3:12 | Bb2:12 | G2:12 | C3:12 | F2:12"
say v.sox Annie 68 118 180 "Time to rest! See you tomorrow."
emit v.sox say_time_to_rest

# --------------------------------------------------------------- README ----
# The table is written from the files themselves (lengths measured), and the
# list must match the folder exactly, so the README cannot drift.
echo "README.md"
catalogue() {
  cat <<'LIST'
bg_1|loop|Music, main menu: C major, 116 bpm, marimba tune, walking bass, shaker and wood clicks
bg_2|loop|Music, selections and car wash: F major, 138 bpm, bouncy plucked notes, octave-hopping bass
bg_3|loop|Music, garage assembling and surgery: G major, 104 bpm, soft running marimba eighths
bg_4|loop|Music, missions: D major, 126 bpm, warm chip lead over a galloping bass
bg_5|loop|Music, fire missions: B-flat major, 112 bpm, mellow brass march, timpani and snare
ambulance_siren|loop|Soft two-tone hi-lo siren (E5/B4), two cycles
fire_siren|loop|Soft rising and falling wail (450-800 Hz), one cycle
shower|loop|Water spray: filtered hiss with droplets
blower|loop|Leaf-blower whoosh with a motor hum, slowly swelling
foam|loop|Soap foam: faint fizz and tiny rising bubbles
rubbing|loop|Towel rubbing, back-and-forth strokes
roller|loop|Roller brush swishing over a lift motor hum
truck|loop|Truck engine driving in or out: steady chugging engine over road rumble
welding|loop|Gentle welding arc: soft hiss, low buzz, sparse crackles
screwing|one-shot|Power screwdriver: spin up, buzz, spin down
vacuum|loop|Fuel or water flowing: deep rush with gurgles
helicopter|loop|Helicopter rotor, fast whup-whup
engine_fire_truck|loop|Engine: big deep diesel with a slow chug and knock
engine_helicopter|loop|Engine: turbine whine with a slow soft rotor beat
engine_ambulance|loop|Engine: lighter, smoother van engine
engine_tow_truck|loop|Engine: rough, lumpy putt-putt with a faint chain rattle
reverse_beeper|loop|Reversing beeper, soft beep-beep
car_crash|one-shot|Cartoon bonk and soft crunch, little metal bits tinkling
skid|one-shot|Short, soft tyre squeal
phone_ring|one-shot|Emergency call: two trilled rings
phone_button|one-shot|Keypad beep
help_kids|one-shot|Two children calling "Help! Help!" (espeak-ng, raised pitch), overlapping
say_pick_firefighter|one-shot|Voice, locker room: "Who will be the firefighter today? Tap the boy, or the girl!"
say_tap_uniform|one-shot|Voice, locker room: "Tap the uniform, to get dressed!"
breathing|loop|Calm breathing: inhale, exhale, pause
oxygen|loop|Soft steady oxygen hiss
bp_pump|one-shot|Blood-pressure bulb squeeze: rubbery squish and air
thermometer|loop|Quiet tick-tock while measuring
thermometer_done|one-shot|Three friendly beeps, the last higher
click_1|one-shot|Button pop, round
click_2|one-shot|Button pop, brighter
click_3|one-shot|Button pop, deeper
pickup_1|one-shot|Picking up: one rising bloop
pickup_2|one-shot|Picking up: two-step rising bloop
apply_1|one-shot|Placed right: pop and bright ding
apply_2|one-shot|Placed right: two marimba notes a fifth apart
enter_1|one-shot|Whoosh up, soft landing thump and pluck
enter_2|one-shot|Whoosh down, landing on a small bloop
sparkle_1|one-shot|Celebration: C major arpeggio rushing up, glitter
sparkle_2|one-shot|Celebration: G major arpeggio, faster, different glitter
error|one-shot|Part in the wrong place: gentle low boop-boop
wrong_1|one-shot|Try again: soft two-note uh-oh
wrong_2|one-shot|Try again: the same idea, other notes, a little wobble
victory|one-shot|Mission won: marimba climb to a ringing chord, soft cymbal
praise_great_job|one-shot|Voice: "Great job!" with a tiny sparkle at the end
praise_well_done|one-shot|Voice: "Well done!" with a tiny sparkle at the end
praise_super|one-shot|Voice: "Super!" with a tiny sparkle at the end
praise_awesome|one-shot|Voice: "Awesome!" with a tiny sparkle at the end
praise_you_did_it|one-shot|Voice: "You did it!" with a tiny sparkle at the end
praise_hooray|one-shot|Voice: "Hooray!" with a tiny sparkle at the end
say_tow_cars|one-shot|Voice: "Use the tow truck to take the crashed cars away!", the tow truck mission's instruction
say_back_up|one-shot|Voice: "Back up to the crashed car!"
say_press_hook|one-shot|Voice: "Press the hook!", when the hook button comes
say_tow_away|one-shot|Voice: "Now pull it to the scrapyard!", once a car is hooked
say_call_for_help|one-shot|Voice: "Oh no! Call for help!" (road accidents, the phone comes up)
say_digit_9|one-shot|Voice: "Nine!" (the phone's key)
say_digit_1|one-shot|Voice: "One!" (the phone's key)
say_drive_to_the_patient|one-shot|Voice: "Drive to the patient!" (the ambulance arrives)
say_put_on_the_stretcher|one-shot|Voice: "Put the patient on the stretcher!"
say_drive_to_the_hospital|one-shot|Voice: "Drive to the hospital!"
say_mask_on_face|one-shot|Voice, surgery hint: "Put the mask on her face!"
say_squeeze_ball|one-shot|Voice, surgery hint: "Squeeze the red ball!"
say_thermometer|one-shot|Voice, surgery hint: "Put the thermometer in her mouth!"
say_where_it_hurts|one-shot|Voice, surgery hint: "Where does it hurt? Tap it!"
say_bones_together|one-shot|Voice, surgery hint: "Put the bones back together!"
lullaby|loop|Music, good night: F major waltz, 60 bpm, marimba over long soft bass notes
say_time_to_rest|one-shot|Voice, good night: "Time to rest! See you tomorrow."
say_gas_pedal|one-shot|Voice, driving hint: "Press the green pedal!"
hint_hose_on|one-shot|Voice: "Switch the hose on!", the fire truck's first instruction
hint_hold_nozzle|one-shot|Voice: "Hold the nozzle on the fire!"
hint_raise_ladder|one-shot|Voice: "Raise the ladder!"
say_fly_to_the_children|one-shot|Voice, helicopter rescue hint: "Fly to the children!"
say_lower_the_ladder|one-shot|Voice, helicopter rescue hint: "Tap the button, to lower the ladder!"
say_count_1|one-shot|Voice, helicopter rescue: "One!" (the children counted aloud)
say_count_2|one-shot|Voice, helicopter rescue: "Two!" (the children counted aloud)
say_count_3|one-shot|Voice, helicopter rescue: "Three!" (the children counted aloud)
say_count_4|one-shot|Voice, helicopter rescue: "Four!" (the children counted aloud)
say_count_5|one-shot|Voice, helicopter rescue: "Five!" (the children counted aloud)
say_count_6|one-shot|Voice, helicopter rescue: "Six!" (the children counted aloud)
say_count_7|one-shot|Voice, helicopter rescue: "Seven!" (the children counted aloud)
say_count_8|one-shot|Voice, helicopter rescue: "Eight!" (the children counted aloud)
say_count_9|one-shot|Voice, helicopter rescue: "Nine!" (the children counted aloud)
say_count_10|one-shot|Voice, helicopter rescue: "Ten!" (the children counted aloud)
say_fly_to_the_lake|one-shot|Voice, helicopter fire fight hint: "Fly down to the lake, and fill the bag!"
say_drop_the_water|one-shot|Voice, helicopter fire fight hint: "Tap the button, to drop the water!"
say_fetch_more_water|one-shot|Voice, helicopter fire fight hint: "Tap here, to get more water!"
say_wash_blower|one-shot|Voice, car wash hint: "Tap the blower, and blow the leaves away!"
say_wash_shower|one-shot|Voice, car wash hint: "Tap the shower, and wash off the mud!"
say_wash_soap|one-shot|Voice, car wash hint: "Tap the soap, and soap it up!"
say_wash_brush|one-shot|Voice, car wash hint: "Tap the brush, and scrub it clean!"
say_wash_towel|one-shot|Voice, car wash hint: "Tap the towel, and make it shine!"
say_fuel_nozzle|one-shot|Voice, fueling hint: "Put the nozzle in the tank!"
say_water_nozzle|one-shot|Voice, fueling hint: "Now the water! Put the hose in the tank!"
say_turn_the_wheel|one-shot|Voice, fueling hint: "Tap the red wheel!"
say_parts_in_place|one-shot|Voice, workshop hint: "Put the parts in their places!"
say_pick_a_team|one-shot|Voice, main menu: "Tap the fire truck, or the ambulance!"
say_pick_a_mission|one-shot|Voice, mission selection: "Pick a mission! Tap its picture!"
LIST
}
{
  cat <<'HEAD'
# RescueCrew sounds

Generated by `tools/sounds/make-sounds.sh`; do not edit these files by hand,
change the script and run it again (from any directory). Everything is
synthesised by sox or spoken by espeak-ng; the script gives identical files
on every run.

- Format: Ogg Vorbis, mono, 44.1 kHz (tonal sounds) or 22.05 kHz (noise-like
  sounds), quality 3.
- Levels: effects peak at about -3 dBFS (a few quiet ones lower: skid -6,
  breathing -6, oxygen -9, thermometer -10, welding -4); music loops sit at
  about -18 dBFS RMS and peak at -5 dBFS or lower, to play under the effects.
- Loops have a few milliseconds of fade at both ends and a length holding a
  whole number of cycles of every periodic part, so they repeat without a click.

| File | What it is | Length | Use |
|---|---|---|---|
HEAD
  catalogue | while IFS='|' read -r name kind what; do
    [[ -f "$OUT/$name.ogg" ]] || { echo "README: $name.ogg was not made" >&2; exit 1; }
    printf '| `%s.ogg` | %s | %.2f s | %s |\n' "$name" "$what" "$(sox --i -D "$OUT/$name.ogg")" "$kind"
  done
} >"$W/README.md"
listed=$(catalogue | cut -d'|' -f1 | sort)
made=$(cd "$OUT" && ls -- *.ogg | sed 's/\.ogg$//' | sort)
if [[ $listed != "$made" ]]; then
  echo "README: the list and the folder differ:" >&2
  diff <(echo "$listed") <(echo "$made") >&2 || true
  exit 1
fi
cp "$W/README.md" "$OUT/README.md"
echo "done: $(echo "$made" | wc -l) files, $(du -sh "$OUT" | cut -f1)"
