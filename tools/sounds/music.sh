# The two music loops, sourced by generate.sh (uses its helpers: syn, fx, mix, t, note, $S, $FLOAT).
#
# Each track is written as events "file@seconds" on a bar grid. Every layer is rendered past the
# loop's end, the whole is given its room, and everything after the loop length is folded back
# onto the start, so the file loops without a seam: the reverb and the last notes ring on into
# the first bar exactly as they would if the track were played twice.

MUSIC_RATE=48000

# seqmix OUT EVENT...: mixes many events ("file@offset", in time order) in groups of 16.
seqmix() {
    local out=$1; shift
    local events=("$@")
    while ((${#events[@]} > 16)); do
        local next=() i
        for ((i = 0; i < ${#events[@]}; i += 16)); do
            local chunk=("${events[@]:i:16}") base rel=() e f
            base=${chunk[0]##*@}
            for e in "${chunk[@]}"; do
                rel+=("${e%@*}@$(awk "BEGIN{printf \"%.6f\", ${e##*@} - $base}")")
            done
            f=$(t)
            mix "$f" "${rel[@]}"
            next+=("$f@$base")
        done
        events=("${next[@]}")
    done
    mix "$out" "${events[@]}"
}

# A note file made once per voice, note and length: voice, note name, length (s).
notefile() {
    local voice=$1 name=$2 len=$3 f
    f="$tmp/note-$voice-${name/\#/s}-$len.wav"
    [[ -f $f ]] && { echo "$f"; return; }
    local fr
    fr=$(note "$name")
    case $voice in
        harp) syn "$f" "$len" pluck "$fr" fade l 0 "$len" "$len" ;;
        flute)
            syn "$f" "$len" triangle "$fr" fade q 0.06 "$len" "$(awk "BEGIN{print $len*0.45}")" \
                lowpass 2500 tremolo 5 12
            ;;
        bass)
            syn "$f" "$len" triangle "$fr" fade q 0.01 "$len" "$(awk "BEGIN{print $len*0.5}")" lowpass 700
            ;;
        drivebass)
            syn "$f" "$len" square "$fr" fade q 0.005 "$len" "$(awk "BEGIN{print $len*0.6}")" lowpass 450 lowpass 900
            ;;
        strings)
            syn "$f" "$len" sawtooth "$fr" fade q 0.35 "$len" 0.5 lowpass 1100 lowpass 1800 tremolo 4.5 8
            ;;
        lead)
            syn "$f" "$len" square "$fr" fade q 0.01 "$len" "$(awk "BEGIN{print $len*0.5}")" lowpass 1800 lowpass 2600
            ;;
        tick)
            syn "$f" "$len" pluck "$fr" fade l 0 "$len" "$len" highpass 500
            ;;
        *) echo "unknown voice $voice" >&2; exit 1 ;;
    esac
    echo "$f"
}

# Drum sounds, made once.
drums() {
    [[ -f $tmp/kick.wav ]] && return
    syn "$tmp/kick.wav" 0.3 sine 130:42 fade h 0.001 fade l 0 0.3 0.3
    local a b
    a=$(t); b=$(t)
    syn "$a" 0.16 whitenoise bandpass 1900 0.9q fade l 0 0.16 0.16
    syn "$b" 0.1 sine 210:160 fade l 0 0.1 0.1 gain -4
    mix "$tmp/snare.wav" "$a" "$b"
    syn "$tmp/rim.wav" 0.05 whitenoise bandpass 2600 2q fade l 0 0.05 0.05
    syn "$tmp/hat.wav" 0.05 whitenoise highpass 7000 fade l 0 0.05 0.05
    syn "$tmp/shaker.wav" 0.09 whitenoise highpass 5000 fade h 0.03 0.09 0.06
}

# Chord tones (note names, low to high) of the chords both tracks use.
chord_tones() {
    case $1 in
        C) echo "C4 E4 G4 C5" ;; G) echo "B3 D4 G4 B4" ;; Am) echo "A3 C4 E4 A4" ;; Em) echo "G3 B3 E4 G4" ;;
        F) echo "A3 C4 F4 A4" ;; Dm) echo "A3 D4 F4 A4" ;; E) echo "G#3 B3 E4 G#4" ;;
        *) echo "unknown chord $1" >&2; exit 1 ;;
    esac
}
chord_root() {
    case $1 in
        C) echo C2 ;; G) echo G2 ;; Am) echo A2 ;; Em) echo E2 ;; F) echo F2 ;; Dm) echo D2 ;; E) echo E2 ;;
    esac
}
chord_fifth() {
    case $1 in
        C) echo G2 ;; G) echo D3 ;; Am) echo E2 ;; Em) echo B2 ;; F) echo C3 ;; Dm) echo A2 ;; E) echo B2 ;;
    esac
}

# melody EVENTS-VAR VOICE START BEAT TOKENS...: appends a line of "note:beats" tokens ("r" rests).
melody() {
    local -n ev=$1
    local voice=$2 at=$3 beat=$4 tok name beats len
    shift 4
    for tok in "$@"; do
        name=${tok%:*}
        beats=${tok#*:}
        len=$(awk "BEGIN{print $beats*$beat}")
        if [[ $name != r ]]; then
            ev+=("$(notefile "$voice" "$name" "$(awk "BEGIN{print $len + 0.25}")")@$at")
        fi
        at=$(awk "BEGIN{printf \"%.6f\", $at + $len}")
    done
}

# fold OUT IN LENGTH: wraps everything past LENGTH seconds back onto the start.
fold() {
    local out=$1 in=$2 len=$3 head tail
    head=$(t); tail=$(t)
    fx "$head" "$in" trim 0 "$len"
    fx "$tail" "$in" trim "$len"
    mix "$out" "$head" "$tail"
    fx "$out.tmp.wav" "$out" trim 0 "$len"
    mv "$out.tmp.wav" "$out"
}

# layer OUT LEVEL EVENT...: the events mixed and normalised to LEVEL dB.
layer() {
    local out=$1 level=$2 raw
    shift 2
    raw=$(t)
    seqmix "$raw" "$@"
    fx "$out" "$raw" gain -n "$level"
}

# ---------------------------------------------------------------------------------------------
# Lobby: 100 beats a minute in C major, a harp arpeggio, a soft bass, brushed percussion and a
# flute tune that comes and goes. 32 bars (76.8 s).

snd_bgm_lobby() {
    local RATE=$MUSIC_RATE beat=0.6 bar=2.4
    local phrase_a=(C G Am Em F C F G) phrase_b=(Am F C G Am F Dm G)
    local chords=("${phrase_a[@]}" "${phrase_a[@]}" "${phrase_b[@]}" "${phrase_b[@]}")
    local arp=() bass=() perc=() tune=() i k at c tones
    drums
    for i in "${!chords[@]}"; do
        c=${chords[$i]}
        at=$(awk "BEGIN{printf \"%.6f\", $i*$bar}")
        read -ra tones <<<"$(chord_tones "$c")"
        local order=(0 1 2 3 2 1 2 1)
        for k in 0 1 2 3 4 5 6 7; do
            arp+=("$(notefile harp "${tones[${order[$k]}]}" 1.2)@$(awk "BEGIN{printf \"%.6f\", $at + $k*$beat/2}")")
        done
        bass+=("$(notefile bass "$(chord_root "$c")" 1.1)@$at")
        bass+=("$(notefile bass "$(chord_fifth "$c")" 1.1)@$(awk "BEGIN{printf \"%.6f\", $at + 2*$beat}")")
        for k in 0 1 2 3 4 5 6 7; do
            local when
            when=$(awk "BEGIN{printf \"%.6f\", $at + $k*$beat/2}")
            case $k in
                0 | 5) perc+=("$tmp/kick.wav@$when") ;;
                2 | 6) perc+=("$tmp/rim.wav@$when") ;;
            esac
            perc+=("$tmp/shaker.wav@$when")
        done
    done
    local start
    start=$(awk "BEGIN{print 8*$bar}")
    melody tune flute "$start" "$beat" \
        E5:2 G5:1 E5:1 D5:3 r:1 C5:2 E5:1 A5:1 G5:3 r:1 \
        A5:2 G5:1 F5:1 E5:2 C5:2 D5:1 E5:1 F5:1 A5:1 G5:3 r:1 \
        r:1 C6:1 B5:1 A5:1 A5:2 F5:2 G5:2 E5:1 G5:1 D5:4 \
        r:1 C6:1 B5:1 A5:1 C6:2 A5:2 F5:1 E5:1 D5:1 F5:1 D5:2 B4:2
    local la lb lp lt sum folded
    la=$(t); lb=$(t); lp=$(t); lt=$(t); sum=$(t); folded=$(t)
    layer "$la" -9 "${arp[@]}"
    layer "$lb" -8 "${bass[@]}"
    layer "$lp" -17 "${perc[@]}"
    layer "$lt" -8 "${tune[@]}"
    mix "$sum" "$la" "$lb" "$lp" "$lt"
    fx "$folded.rev.wav" "$sum" channels 2 pad 0 3 reverb 40 50 80 70 10
    fold "$folded" "$folded.rev.wav" "$(awk "BEGIN{print ${#chords[@]}*$bar}")"
    fx "$OUT" "$folded" highpass 35 gain -n -6
    OGG_QUALITY=2
}

# ---------------------------------------------------------------------------------------------
# Match: 120 beats a minute in A minor, driving bass in eighths, a string pad, a plucked
# sixteenth ostinato, a steady kit and a square-wave lead in the middle sections. 40 bars (80 s).

snd_bgm_battle() {
    local RATE=$MUSIC_RATE beat=0.5 bar=2
    local x=(Am Am F G Am Am F G) y=(Am F Dm E Am F Dm E) z=(F G Em Am Dm Em F E)
    local chords=("${x[@]}" "${y[@]}" "${x[@]}" "${z[@]}" "${y[@]}")
    local bass=() pad=() ost=() kit=() lead=() i k at c tones when section
    drums
    for i in "${!chords[@]}"; do
        c=${chords[$i]}
        section=$((i / 8))
        at=$(awk "BEGIN{printf \"%.6f\", $i*$bar}")
        read -ra tones <<<"$(chord_tones "$c")"
        for k in 0 1 2 3 4 5 6 7; do
            local bn
            bn=$(chord_root "$c")
            ((k == 6)) && bn=$(chord_fifth "$c")
            bass+=("$(notefile drivebass "$bn" 0.22)@$(awk "BEGIN{printf \"%.6f\", $at + $k*$beat/2}")")
        done
        local tone
        for tone in "${tones[@]:0:3}"; do
            pad+=("$(notefile strings "$tone" 2.4)@$at")
        done
        if ((section != 0)); then
            local order=(0 2 1 3 2 1 3 2 0 2 1 3 2 3 1 2)
            for k in "${!order[@]}"; do
                local on
                on=${tones[${order[$k]}]}
                ost+=("$(notefile tick "${on%[0-9]}$((${on: -1} + 1))" 0.3)@$(awk "BEGIN{printf \"%.6f\", $at + $k*$beat/4}")")
            done
        fi
        for k in 0 1 2 3 4 5 6 7; do
            when=$(awk "BEGIN{printf \"%.6f\", $at + $k*$beat/2}")
            if ((section != 4)) && ((k % 2 == 0)); then kit+=("$tmp/kick.wav@$when"); fi
            if ((k == 2 || k == 6)); then kit+=("$tmp/snare.wav@$when"); fi
            kit+=("$tmp/hat.wav@$when")
        done
        if ((i % 8 == 7)); then
            for k in 1 2 3; do
                kit+=("$tmp/snare.wav@$(awk "BEGIN{printf \"%.6f\", $at + 3*$beat + $k*$beat/4}")")
            done
        fi
    done
    local b8 b16 b24
    b8=$(awk "BEGIN{print 8*$bar}")
    b16=$(awk "BEGIN{print 16*$bar}")
    b24=$(awk "BEGIN{print 24*$bar}")
    melody lead lead "$b8" "$beat" \
        A4:1 C5:1 E5:1 A5:1 G5:1.5 F5:0.5 E5:1 C5:1 D5:1 F5:1 A5:1 F5:1 E5:2 G#5:1 B5:1 \
        A4:1 C5:1 E5:1 A5:1 G5:1.5 F5:0.5 E5:1 C5:1 D5:1 F5:1 A5:1 F5:1 E5:3 r:1
    melody lead lead "$b16" "$beat" \
        E5:0.5 E5:0.5 A5:1 G5:1 E5:1 C5:2 D5:1 E5:1 F5:1 E5:1 D5:1 C5:1 D5:2 B4:2 \
        E5:0.5 E5:0.5 A5:1 G5:1 E5:1 C5:2 D5:1 E5:1 F5:1 E5:1 D5:1 C5:1 D5:1 E5:1 G5:2
    melody lead lead "$b24" "$beat" \
        A5:2 C6:2 B5:2 D6:2 B5:1 G5:1 E5:2 A5:4 F5:2 A5:2 G5:2 B5:2 C6:2 A5:2 G#5:2 B5:2
    local lb lp lo lk ll sum folded
    lb=$(t); lp=$(t); lo=$(t); lk=$(t); ll=$(t); sum=$(t); folded=$(t)
    layer "$lb" -14 "${bass[@]}"
    layer "$lp" -17 "${pad[@]}"
    layer "$lo" -16 "${ost[@]}"
    layer "$lk" -9 "${kit[@]}"
    layer "$ll" -10 "${lead[@]}"
    mix "$sum" "$lb" "$lp" "$lo" "$lk" "$ll"
    fx "$folded.rev.wav" "$sum" channels 2 pad 0 3 reverb 30 50 70 60 5
    fold "$folded" "$folded.rev.wav" "$(awk "BEGIN{print ${#chords[@]}*$bar}")"
    fx "$OUT" "$folded" highpass 35 gain -n -6
    OGG_QUALITY=2
}
