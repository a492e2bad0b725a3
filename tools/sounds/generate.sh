#!/usr/bin/env bash
# Builds every sound of the game from nothing but sox and espeak-ng and writes it under
# assets/Resources/Sound/<folder>/<name>.<format>, as listed in sounds.tsv beside this script.
#
# Needs (Debian): sox libsox-fmt-all espeak-ng
# Usage: tools/sounds/generate.sh [name...]   (no names: every row of the table)
#
# The output is the same on every run: sox runs with a fixed random seed (-R) and without
# dither (-D), espeak-ng has no randomness, and the Ogg stream serials come from sox's seeded
# generator.
set -euo pipefail
export LC_ALL=C  # decimal points, not commas, in every number the script computes

here=$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)
root=$(cd "$here/../.." && pwd)
dest="$root/assets/Resources/Sound"
table="$here/sounds.tsv"

for tool in sox espeak-ng; do
    command -v "$tool" >/dev/null || { echo "generate.sh: $tool is missing (apt-get install sox libsox-fmt-all espeak-ng)" >&2; exit 1; }
done

tmp=$(mktemp -d)
trap 'rm -rf "$tmp"' EXIT

S=(sox -R -D -V1)
FLOAT=(-b 32 -e floating-point)
RATE=44100
# A fresh temporary file name (called in a subshell, so it cannot count).
t() { mktemp "$tmp/pXXXXXXXX.wav"; }

# syn OUT DURATION SYNTH-ARGS... [EFFECTS...]: a mono sound made by sox's synth at $RATE.
# The raw tone is turned down by 18 dB before the effects, which leaves them room to boost without clipping.
syn() {
    local out=$1 i
    shift
    local args=("$@")
    for ((i = 1; i < ${#args[@]}; i++)); do
        case ${args[i]} in
            fade | highpass | lowpass | bandpass | gain | overdrive | tremolo | equalizer | sinc | synth) break ;;
        esac
    done
    "${S[@]}" -n -r "$RATE" -c 1 "${FLOAT[@]}" "$out" synth "${args[@]:0:i}" vol 0.125 "${args[@]:i}"
}

# fx OUT IN EFFECTS...: IN run through sox effects.
fx() { local out=$1 in=$2; shift 2; "${S[@]}" "$in" "${FLOAT[@]}" "$out" "$@"; }

# mix OUT IN...: IN files summed at their own levels; an input "file@0.25" starts 0.25 s late.
# Every input is scaled by the same 1/8 so that the sum never clips; the finished sound is normalised.
mix() {
    local out=$1; shift
    local args=() f
    for f in "$@"; do
        if [[ $f == *@* ]]; then
            args+=(-v 0.125 "|sox -R -D -V1 ${f%@*} -p pad ${f##*@}")
        else
            args+=(-v 0.125 "$f")
        fi
    done
    if (($# == 1)); then
        if [[ $1 == *@* ]]; then fx "$out" "${1%@*}" pad "${1##*@}" vol 0.125; else fx "$out" "$1" vol 0.125; fi
        return
    fi
    "${S[@]}" -m "${args[@]}" "${FLOAT[@]}" "$out"
}

# out IN EFFECTS...: the finished sound, its inaudible end cut off, peak-normalised to -1 dBFS.
out() { out_at -1 "$@"; }

# out_at LEVEL IN EFFECTS...: the same, normalised to LEVEL dBFS.
out_at() {
    local level=$1 in=$2; shift 2
    fx "$OUT" "$in" "$@" gain -n reverse silence 1 0.002 -70d reverse gain -n "$level"
}

# out_loop IN EFFECTS...: a loop of exact length (the effects trim it), normalised to -1 dBFS.
out_loop() { local in=$1; shift; fx "$OUT" "$in" "$@" gain -n -1; }

# Semitones of a note name such as A4, C#5 or Bb3 from A4.
semi() {
    local name=$1 letter acc oct semi
    letter=${name:0:1}
    acc=${name:1:1}
    if [[ $acc == "#" || $acc == "b" ]]; then oct=${name:2}; else acc=""; oct=${name:1}; fi
    case $letter in
        C) semi=-9 ;; D) semi=-7 ;; E) semi=-5 ;; F) semi=-4 ;; G) semi=-2 ;; A) semi=0 ;; B) semi=2 ;;
        *) echo "bad note $name" >&2; exit 1 ;;
    esac
    [[ $acc == "#" ]] && semi=$((semi + 1))
    [[ $acc == "b" ]] && semi=$((semi - 1))
    echo $((semi + (oct - 4) * 12))
}

# Frequency of a note name in sox's "%semitones from A4" form; an optional second argument transposes.
note() { echo "%$(($(semi "$1") + ${2:-0}))"; }

# ---------------------------------------------------------------------------------------------
# Building blocks

# A rifle shot. Arguments: crack high-pass (Hz), crack length, thump start and end (Hz),
# thump length, body low-pass (Hz), tail length, tail low-pass (Hz), reverb amount, and the delay (ms)
# and strength of the slap back from the range's backstop.
shot() {
    local crack_hp=$1 crack_len=$2 thump_hi=$3 thump_lo=$4 thump_len=$5 body_lp=$6 tail_len=$7 tail_lp=$8 rev=$9
    local slap_ms=${10} slap=${11}
    local crack thump body tail sum
    crack=$(t); thump=$(t); body=$(t); tail=$(t); sum=$(t)
    syn "$crack" "$crack_len" whitenoise highpass "$crack_hp" fade l 0 "$crack_len" "$crack_len" gain -2
    syn "$thump" "$thump_len" sine "$thump_hi:$thump_lo" fade h 0.001 fade l 0 "$thump_len" "$thump_len" overdrive 26 gain -21
    syn "$body" 0.3 brownnoise lowpass "$body_lp" fade h 0.001 fade l 0 0.3 0.3 gain 4
    syn "$tail" "$tail_len" pinknoise lowpass "$tail_lp" lowpass "$tail_lp" fade t 0.003 fade l 0 "$tail_len" "$tail_len" gain -12
    mix "$sum" "$crack" "$thump" "$body" "$tail@0.01"
    out "$sum" pad 0 0.6 echo 0.8 0.9 "$slap_ms" "$slap" reverb "$rev" 40 100 100 10 highpass 30
}

# A struck metal partial: frequency, decay length, level (dB).
ping() { syn "$1" "$3" sine "$2" fade l 0 "$3" "$3" gain "$4"; }

# A short click: out file, high-pass (Hz), resonance (Hz), length, level (dB).
click() {
    local o=$1 hp=$2 res=$3 len=$4 level=$5 a b
    a=$(t); b=$(t)
    syn "$a" "$len" whitenoise highpass "$hp" fade l 0 "$len" "$len" gain "$level"
    syn "$b" "$len" sine "$res" fade l 0 "$len" "$len" gain $((level - 4))
    mix "$o" "$a" "$b"
}

# A metal scrape: out file, centre (Hz), length, level (dB).
scrape() {
    syn "$1" "$3" whitenoise bandpass "$2" 1.5q fade h 0.01 "$3" 0.02 tremolo 70 40 gain "$4"
}

# A soft bell note: out file, note name, length, level (dB). Partials 1, 2 and 3 fade at different rates.
bell() {
    local o=$1 f=$2 len=$3 level=$4 a b c
    a=$(t); b=$(t); c=$(t)
    syn "$a" "$len" sine "$(note "$f")" fade h 0.003 fade l 0 "$len" "$len" gain "$level"
    syn "$b" "$len" sine "$(note "$f" 12)" fade h 0.002 fade l 0 "$(awk "BEGIN{print $len*0.6}")" "$(awk "BEGIN{print $len*0.6}")" gain $((level - 8))
    syn "$c" "$len" sine "$(note "$f" 19)" fade h 0.001 fade l 0 "$(awk "BEGIN{print $len*0.35}")" "$(awk "BEGIN{print $len*0.35}")" gain $((level - 14))
    mix "$o" "$a" "$b" "$c"
}

# A plucked note: out file, note name, length, level (dB).
pluck() { syn "$1" "$3" pluck "$(note "$2")" fade l 0 "$3" "$3" gain "$4"; }

# A soft triangle-wave note with a quick attack: out file, note name, length, level (dB).
tri() { syn "$1" "$3" triangle "$(note "$2")" fade q 0.01 "$3" "$(awk "BEGIN{print $3*0.5}")" lowpass 3000 gain "$4"; }

# A spoken line by the announcer: a low, unhurried British voice, warmed and given a little room.
speak() {
    local text=$1 raw
    raw=$(t)
    espeak-ng -v en-gb-x-rp+m3 -s 135 -p 32 -a 150 -g 2 -w "$raw" "$text"
    "${S[@]}" "$raw" "${FLOAT[@]}" "$OUT" vol 0.5 rate 22050 highpass 90 lowpass 7000 \
        equalizer 200 1q 2 equalizer 3000 1.5q 2 \
        silence 1 0.01 0.5% reverse silence 1 0.01 0.5% reverse \
        compand 0.002,0.08 -70,-70,-40,-20,-20,-10,0,-5 0 -90 0.002 \
        pad 0.03 0.25 reverb 20 60 40 100 5 gain -n -1
}

# ---------------------------------------------------------------------------------------------
# Shots, reloads and casings

snd_gun_shot_light() { shot 3000 0.012 260 90 0.12 900 0.5 2500 20 150 0.1; }
snd_gun_shot_medium() { shot 2200 0.018 180 55 0.22 700 0.9 1800 35 210 0.16; }
snd_gun_shot_heavy() { shot 1600 0.025 120 32 0.38 450 1.6 1200 55 260 0.22; }

snd_gun_m4a1_clipin() {
    local s c1 c2 sum
    s=$(t); c1=$(t); c2=$(t); sum=$(t)
    scrape "$s" 1800 0.09 -14
    click "$c1" 2500 2900 0.03 -6
    click "$c2" 1200 1700 0.06 -2
    mix "$sum" "$s" "$c1@0.08" "$c2@0.17"
    out "$sum" pad 0 0.4 reverb 10 50 20
}

snd_gun_bolt_action() {
    local up back fwd down sum
    up=$(t); back=$(t); fwd=$(t); down=$(t); sum=$(t)
    click "$up" 2000 2400 0.03 -8
    scrape "$back" 2200 0.12 -12
    scrape "$fwd" 1900 0.1 -12
    click "$down" 1000 1500 0.07 -2
    mix "$sum" "$up" "$back@0.06" "$fwd@0.28" "$down@0.4"
    out "$sum" pad 0 0.4 reverb 10 50 20
}

snd_gun_shell_casing() {
    local a b c d e f sum
    a=$(t); b=$(t); c=$(t); d=$(t); e=$(t); f=$(t); sum=$(t)
    ping "$a" 4100 0.18 -6
    ping "$b" 6650 0.12 -10
    fx "$c" "$a" gain -4
    fx "$d" "$b" gain -8
    fx "$e" "$a" gain -9
    fx "$f" "$a" gain -14
    mix "$sum" "$a" "$b" "$c@0.14" "$d@0.14" "$e@0.24" "$f@0.3"
    out "$sum" highpass 1500 pad 0 0.05
}

snd_std_shotready() {
    local c b sum
    c=$(t); b=$(t); sum=$(t)
    click "$c" 1800 2200 0.04 -3
    syn "$b" 0.18 sine 1760 fade q 0.005 0.18 0.15 gain -12
    mix "$sum" "$c" "$b@0.05"
    out "$sum" pad 0 0.4 reverb 15 50 30
}

# ---------------------------------------------------------------------------------------------
# Impacts

snd_std_target_wood() {
    local knock body snap sum
    knock=$(t); body=$(t); snap=$(t); sum=$(t)
    syn "$knock" 0.15 sine 420:330 fade l 0 0.15 0.15 gain -4
    syn "$body" 0.12 sine 870 fade l 0 0.12 0.08 gain -10
    syn "$snap" 0.03 whitenoise bandpass 1800 1q fade l 0 0.03 0.03 gain -2
    mix "$sum" "$knock" "$body" "$snap"
    out "$sum" pad 0 0.4 reverb 15 50 40
}

snd_std_target_metal() {
    local p1 p2 p3 p4 hit sum
    p1=$(t); p2=$(t); p3=$(t); p4=$(t); hit=$(t); sum=$(t)
    ping "$p1" 1180 1.3 -6
    ping "$p2" 2270 0.9 -9
    ping "$p3" 3410 0.6 -12
    ping "$p4" 5020 0.35 -14
    syn "$hit" 0.03 whitenoise highpass 2000 fade l 0 0.03 0.03 gain -1
    mix "$sum" "$p1" "$p2" "$p3" "$p4" "$hit"
    out "$sum" tremolo 6 15 pad 0 0.4 reverb 25 50 60
}

snd_std_target_paper() {
    local slap thud sum
    slap=$(t); thud=$(t); sum=$(t)
    syn "$slap" 0.07 whitenoise bandpass 3200 0.7q fade l 0 0.07 0.07 gain 0
    syn "$thud" 0.1 sine 160:90 fade l 0 0.1 0.1 gain -8
    mix "$sum" "$slap" "$thud"
    out "$sum" pad 0 0.4 reverb 10 50 30
}

snd_std_target_default() {
    local slap knock thud sum
    slap=$(t); knock=$(t); thud=$(t); sum=$(t)
    syn "$slap" 0.05 whitenoise bandpass 3000 0.8q fade l 0 0.05 0.05 gain -2
    syn "$knock" 0.16 sine 380:300 fade l 0 0.16 0.16 gain -5
    syn "$thud" 0.14 sine 140:80 fade l 0 0.14 0.14 gain -6
    mix "$sum" "$slap" "$knock" "$thud"
    out "$sum" pad 0 0.4 reverb 20 50 50
}

snd_std_headshot() {
    local boom crack b1 b2 sum
    boom=$(t); crack=$(t); b1=$(t); b2=$(t); sum=$(t)
    syn "$boom" 0.3 sine 150:45 fade l 0 0.3 0.3 overdrive 24 gain -22
    syn "$crack" 0.04 whitenoise highpass 1500 fade l 0 0.04 0.04 gain -3
    bell "$b1" A5 1.0 -8
    bell "$b2" E6 1.0 -10
    mix "$sum" "$boom" "$crack" "$b1@0.03" "$b2@0.09"
    out "$sum" pad 0 0.4 reverb 30 50 70
}

# ---------------------------------------------------------------------------------------------
# Bullet flight and match events

snd_std_ingame_flybullet() {
    local air whine sum
    air=$(t); whine=$(t); sum=$(t)
    syn "$air" 0.6 pinknoise bandpass 2500 0.8q fade p 0.04 0.6 0.5 gain 4
    syn "$whine" 0.6 sine 1400:700 fade p 0.05 0.6 0.5 gain -16
    mix "$sum" "$air" "$whine"
    out "$sum" flanger 0 2 0 71 1 sine 25 pad 0 0.4 reverb 20 50 60
}

snd_std_ingame_Lastflybullet() {
    local air rumble sum
    air=$(t); rumble=$(t); sum=$(t)
    syn "$air" 2.6 brownnoise lowpass 700 fade h 0.6 2.6 1.6 gain 6
    syn "$rumble" 2.6 sine 320:110 fade h 0.4 2.6 1.8 gain -10
    mix "$sum" "$air" "$rumble"
    out_at -3 "$sum" phaser 0.8 0.74 3 0.4 0.5 -t pad 0 0.8 reverb 60 50 100
}

snd_std_ingame_stagestart() {
    local b1 b2 b3 sum
    b1=$(t); b2=$(t); b3=$(t); sum=$(t)
    tri "$b1" A5 0.12 -6
    tri "$b2" A5 0.12 -6
    tri "$b3" A6 0.45 -6
    mix "$sum" "$b1" "$b2@0.35" "$b3@0.7"
    out "$sum" pad 0 0.4 reverb 20 50 40
}

snd_std_ingame_timecount() {
    local tick sum
    tick=$(t); sum=$(t)
    click "$tick" 2500 1500 0.05 -2
    fx "$sum" "$tick" pad 0 0.95
    out_loop "$sum" trim 0 1
}

snd_ingame_heartbeat() {
    local lub dub sum
    lub=$(t); dub=$(t); sum=$(t)
    syn "$lub" 0.16 sine 62:40 fade q 0.015 0.16 0.12 lowpass 200 gain -2
    syn "$dub" 0.13 sine 58:38 fade q 0.015 0.13 0.1 lowpass 200 gain -5
    mix "$sum" "$lub" "$dub@0.26"
    out_loop "$sum" pad 0 0.6 trim 0 0.9
}

snd_std_ingame_windbreak() {
    local whoosh shimmer s1 s2 sum
    whoosh=$(t); shimmer=$(t); s1=$(t); s2=$(t); sum=$(t)
    syn "$whoosh" 0.9 pinknoise synth 0.9 sine amod 1.1 0 bandpass 900 0.6q fade h 0.3 0.9 0.5 gain 8
    bell "$s1" E6 0.8 -12
    bell "$s2" B6 0.8 -14
    mix "$shimmer" "$s1" "$s2@0.08"
    mix "$sum" "$whoosh" "$shimmer@0.45"
    out "$sum" flanger 0 3 0 60 0.6 pad 0 0.4 reverb 30 50 70
}

snd_std_ingame_ui_impact() {
    local boom hit sum
    boom=$(t); hit=$(t); sum=$(t)
    syn "$boom" 0.35 sine 110:45 fade h 0.002 fade l 0 0.35 0.35 gain -3
    syn "$hit" 0.05 whitenoise lowpass 2500 fade l 0 0.05 0.05 gain -8
    mix "$sum" "$boom" "$hit"
    out "$sum" pad 0 0.4 reverb 20 50 40
}

# A rising arpeggio of bell notes: out file, step (s), note length, level, notes...
arp() {
    local o=$1 step=$2 len=$3 level=$4 i=0 parts=() f
    shift 4
    for f in "$@"; do
        local b; b=$(t)
        bell "$b" "$f" "$len" "$level"
        parts+=("$b@$(awk "BEGIN{print $i*$step}")")
        i=$((i + 1))
    done
    mix "$o" "${parts[@]}"
}

snd_std_medal() {
    local a sum
    a=$(t); sum=$(t)
    arp "$a" 0.09 0.7 -6 E6 B6
    out "$a" pad 0 0.4 reverb 30 50 60
}

snd_std_ingame_goldmedal() {
    local a sp sum
    a=$(t); sp=$(t); sum=$(t)
    arp "$a" 0.08 1.0 -8 C6 E6 G6 C7 E7
    syn "$sp" 1.0 whitenoise highpass 7000 synth 1.0 square amod 18 0 fade q 0.3 1.0 0.6 gain -26
    mix "$sum" "$a" "$sp@0.3"
    out "$sum" pad 0 0.8 reverb 40 50 80
}

snd_std_levelup() {
    local a c1 c2 c3 chord sum
    a=$(t); c1=$(t); c2=$(t); c3=$(t); chord=$(t); sum=$(t)
    arp "$a" 0.07 0.6 -8 C5 G5 C6 E6 G6
    tri "$c1" C6 1.3 -12
    tri "$c2" E6 1.3 -13
    tri "$c3" G6 1.3 -14
    mix "$chord" "$c1" "$c2" "$c3"
    mix "$sum" "$a" "$chord@0.35"
    out "$sum" pad 0 0.8 reverb 40 50 80
}

snd_std_clearstage() {
    local n1 n2 n3 n4 c1 c2 c3 sum
    n1=$(t); n2=$(t); n3=$(t); n4=$(t); c1=$(t); c2=$(t); c3=$(t); sum=$(t)
    pluck "$n1" G5 0.3 -4
    pluck "$n2" C6 0.3 -4
    pluck "$n3" E6 0.3 -4
    tri "$n4" G6 0.9 -10
    pluck "$c1" C5 1.1 -8
    pluck "$c2" E5 1.1 -8
    pluck "$c3" G5 1.1 -8
    mix "$sum" "$n1" "$n2@0.11" "$n3@0.22" "$n4@0.33" "$c1@0.33" "$c2@0.34" "$c3@0.35"
    out "$sum" pad 0 0.4 reverb 30 50 60
}

snd_std_failstage() {
    local n1 n2 n3 sum
    n1=$(t); n2=$(t); n3=$(t); sum=$(t)
    tri "$n1" E5 0.3 -6
    tri "$n2" C5 0.3 -6
    tri "$n3" A4 0.9 -6
    mix "$sum" "$n1" "$n2@0.25" "$n3@0.5"
    out "$sum" pad 0 0.4 reverb 30 50 60
}

snd_std_ingame_pvpresult() {
    local drum c1 c2 c3 c4 sum
    drum=$(t); c1=$(t); c2=$(t); c3=$(t); c4=$(t); sum=$(t)
    syn "$drum" 0.5 sine 120:50 fade l 0 0.5 0.5 gain -3
    tri "$c1" A4 1.3 -12
    tri "$c2" C5 1.3 -12
    tri "$c3" E5 1.3 -12
    bell "$c4" A5 1.2 -12
    mix "$sum" "$drum" "$c1@0.05" "$c2@0.05" "$c3@0.05" "$c4@0.05"
    out "$sum" pad 0 0.8 reverb 40 50 80
}

# ---------------------------------------------------------------------------------------------
# Equipment view

snd_std_use_rifle() {
    local back fwd lock sum
    back=$(t); fwd=$(t); lock=$(t); sum=$(t)
    scrape "$back" 2000 0.08 -10
    scrape "$fwd" 1700 0.07 -10
    click "$lock" 1000 1400 0.06 -2
    mix "$sum" "$back" "$fwd@0.13" "$lock@0.2"
    out "$sum" pad 0 0.4 reverb 10 50 20
}

snd_std_use_bullet() {
    local a b c d sum
    a=$(t); b=$(t); c=$(t); d=$(t); sum=$(t)
    ping "$a" 3300 0.15 -6
    ping "$b" 5200 0.1 -10
    ping "$c" 3700 0.12 -8
    ping "$d" 5800 0.08 -12
    mix "$sum" "$a" "$b" "$c@0.07" "$d@0.07"
    out "$sum" highpass 1200 pad 0 0.4 reverb 10 50 30
}

snd_std_use_scope() {
    local c sum
    c=$(t); sum=$(t)
    click "$c" 3000 3400 0.025 -4
    mix "$sum" "$c" "$c@0.06" "$c@0.12"
    out "$sum" pad 0 0.4 reverb 10 50 20
}

snd_std_use_arm() {
    local rustle buckle sum
    rustle=$(t); buckle=$(t); sum=$(t)
    syn "$rustle" 0.25 pinknoise bandpass 1500 0.5q tremolo 35 60 fade h 0.05 0.25 0.1 gain -4
    click "$buckle" 1800 2600 0.05 -4
    mix "$sum" "$rustle" "$buckle@0.22"
    out "$sum" pad 0 0.4 reverb 10 50 20
}

# ---------------------------------------------------------------------------------------------
# Interface

snd_sys_button() {
    local a b sum
    a=$(t); b=$(t); sum=$(t)
    syn "$a" 0.07 sine 1300:900 fade h 0.003 fade l 0 0.07 0.07 lowpass 3500 gain -2
    syn "$b" 0.01 whitenoise lowpass 5000 fade l 0 0.01 0.01 gain -16
    mix "$sum" "$a" "$b"
    out_at -3 "$sum" pad 0 0.02
}

snd_sys_back_button() {
    local a b sum
    a=$(t); b=$(t); sum=$(t)
    syn "$a" 0.1 sine 700:450 fade h 0.003 fade l 0 0.1 0.1 lowpass 2500 gain -2
    syn "$b" 0.01 whitenoise lowpass 3000 fade l 0 0.01 0.01 gain -16
    mix "$sum" "$a" "$b"
    out_at -3 "$sum" pad 0 0.02
}

snd_sys_coin() {
    local a b c d sum
    a=$(t); b=$(t); c=$(t); d=$(t); sum=$(t)
    ping "$a" 2960 0.35 -6
    ping "$b" 4440 0.25 -9
    ping "$c" 3520 0.45 -6
    ping "$d" 5280 0.3 -9
    mix "$sum" "$a" "$b" "$c@0.09" "$d@0.09"
    out "$sum" pad 0 0.4 reverb 15 50 40
}

snd_sys_gageprogress() {
    local a
    a=$(t)
    syn "$a" 0.08 triangle 700:1100 fade q 0.005 0.08 0.05 lowpass 4000
    out_at -3 "$a" pad 0 0.02
}

snd_sys_find_rival() {
    local p e sum
    p=$(t); e=$(t); sum=$(t)
    syn "$p" 0.9 sine 1046.5 fade h 0.005 fade l 0 0.9 0.9 gain -4
    fx "$e" "$p" gain -12 lowpass 2000
    mix "$sum" "$p" "$e@0.45"
    out_loop "$sum" pad 0 0.8 trim 0 2
}

# ---------------------------------------------------------------------------------------------
# Voices

snd_voice_man_breath() {
    local inhale exhale sum
    inhale=$(t); exhale=$(t); sum=$(t)
    RATE=22050
    syn "$inhale" 0.9 pinknoise sinc 300-5000 lowpass 2500 equalizer 1400 1q 6 fade p 0.6 fade h 0 0.9 0.3 gain 0
    syn "$exhale" 0.6 pinknoise sinc 200-3000 lowpass 1400 fade p 0.15 fade h 0 0.6 0.4 gain -9
    mix "$sum" "$inhale" "$exhale@1.0"
    RATE=44100
    out_at -4 "$sum" pad 0.02 0.05
}

# ---------------------------------------------------------------------------------------------
# Music lives in music.sh (it shares the helpers above).

# shellcheck source=music.sh
source "$here/music.sh"

# ---------------------------------------------------------------------------------------------

encode() {
    local name=$1 folder=$2 format=$3 file
    mkdir -p "$dest/$folder"
    file="$dest/$folder/$name.$format"
    case $format in
        wav) "${S[@]}" "$OUT" -b 16 -e signed-integer "$file" ;;
        ogg) "${S[@]}" "$OUT" -C "${OGG_QUALITY:-3}" "$file" ;;
        *) echo "generate.sh: unknown format $format for $name" >&2; exit 1 ;;
    esac
}

wanted=("$@")
while IFS=$'\t' read -r name folder format what <&3; do
    [[ -z $name || $name == \#* ]] && continue
    if ((${#wanted[@]})) && [[ ! " ${wanted[*]} " == *" $name "* ]]; then continue; fi
    OUT="$tmp/out-$name.wav"
    OGG_QUALITY=3
    if declare -F "snd_$name" >/dev/null; then
        "snd_$name"
    elif [[ $name == voice_* && $what == *\"*\"* ]]; then
        text=${what#*\"}
        speak "${text%\"*}"
    else
        echo "generate.sh: no recipe for $name" >&2
        exit 1
    fi
    encode "$name" "$folder" "$format"
    echo "$folder/$name.$format"
done 3<"$table"
