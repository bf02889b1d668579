#!/usr/bin/env bash
# Peak RSS of a played session: the paint probe's walk (home, a realm's board, a fight, the shop, the talents,
# the run's summary, home again, then the home screen's sign-in, task, equipment, settings, history and realm
# list; about 55 s) with the music playing into OpenAL Soft's wave writer as the sound device, the `dotnet run`
# build of this checkout and of BEFORE_TREE interleaved, each run from an empty data folder.
#   DISPLAY_NUMBER=57 bench/session-memory.sh 5
#   BEFORE_TREE=/tmp/main-checkout DISPLAY_NUMBER=57 bench/session-memory.sh 5
set -euo pipefail
cd "$(dirname "$0")/.."
RUNS=${1:-5}
NUM=${DISPLAY_NUMBER:-36}
BEFORE_TREE=${BEFORE_TREE:-}
WORK=${WORK:-$(mktemp -d /tmp/xuanji-session-memory.XXXX)}
mkdir -p "$WORK"
# shellcheck source=private-xvfb.sh
. bench/private-xvfb.sh

printf '[general]\ndrivers=wave\n[wave]\nfile=/dev/null\n' > "$WORK/alsoft.conf"
echo "building into $WORK ..." >&2
declare -A EXE
kinds=after
for tree in . ${BEFORE_TREE:+"$BEFORE_TREE"}; do
    name=$([ "$tree" = . ] && echo after || echo before)
    dotnet build "$tree/src/Xuanji.Desktop" -v q -nologo >/dev/null
    EXE[$name]=$tree/src/Xuanji.Desktop/bin/Debug/net10.0/Xuanji
done
[ -n "$BEFORE_TREE" ] && kinds="before after"

: > "$WORK/peaks.txt"
for i in $(seq "$RUNS"); do
    order=$kinds
    # Every other round in the reverse order, as the side-by-side script does.
    [ $((i % 2)) -eq 0 ] && order=$(echo "$kinds" | tr ' ' '\n' | tac | tr '\n' ' ')
    for kind in $order; do
        echo "run $i/$RUNS: $kind" >&2
        rm -rf "$WORK/data"
        ALSOFT_CONF=$WORK/alsoft.conf /usr/bin/time -o "$WORK/time.out" -f '%M' "${EXE[$kind]}" --data-dir "$WORK/data" --paint-probe >/dev/null 2>&1 || true
        grep -q '音频设备已打开' "$WORK/data/xuanji.log" || echo "  $kind: no sound device opened in run $i" >&2
        echo "$kind $(tail -1 "$WORK/time.out")" >> "$WORK/peaks.txt"
    done
done

median() { sort -n | awk '{a[NR]=$1} END {print (NR%2) ? a[(NR+1)/2] : (a[NR/2]+a[NR/2+1])/2}'; }
echo
echo "peak RSS of the probe's walk with music, $RUNS runs each, display :$NUM, $(date -u +%Y-%m-%dT%H:%MZ)"
for kind in $kinds; do
    runs=$(awk -v k="$kind" '$1==k {printf "%.0f ", $2/1024}' "$WORK/peaks.txt")
    m=$(awk -v k="$kind" '$1==k {print $2}' "$WORK/peaks.txt" | median)
    awk -v k="$kind" -v m="$m" -v r="$runs" 'BEGIN {printf "| %s | %.0f MiB | runs: %s|\n", k, m/1024, r}'
done
