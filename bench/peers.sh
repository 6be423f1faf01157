#!/usr/bin/env bash
# Ostrana side by side with the desktop card games that install here (GNOME Aisleriot, KDE Patience):
# start to first frame, CPU while cards move, CPU at rest and resident memory, measured interleaved
# on one virtual screen so every program meets the same machine. Prints medians and the ratios to
# the best peer.
#
#   bench/peers.sh [ROUNDS]     (default 5; needs root for apt-get when a peer is missing)
#
# How each figure is taken:
#   start   process start to the first frame, as a returning player starts: every program keeps
#           its settings between rounds (the peers theirs in ~/.config, Ostrana its data folder,
#           made by one unmeasured launch before the first round). Ostrana: its own "first-frame"
#           milestone (OSTRANA_TIMINGS=1). Peers: launch to their window being visible, polled every
#           10 ms (a toolkit paints right after it maps the window). Ostrana's "visible" is shown
#           too, and its first-ever start (a new data folder each round) is printed on its own line.
#   moving  CPU of the process (all threads) while cards move: Ostrana during the deal
#           (0.3 s to 2.8 s after its first frame), peers while a card is dragged back and forth
#           for 2.5 s. "+X" adds what the X server spent in the same window.
#   idle    CPU over 3 s with nothing moving (Ostrana: its dealt table waiting for the player).
#   rss     VmRSS at rest at the table.
set -Eeuo pipefail
trap 'echo "peers.sh: line $LINENO failed: $BASH_COMMAND" >&2' ERR
cd "$(dirname "$0")/.."

rounds="${1:-5}"
need=()
command -v Xvfb >/dev/null || need+=(xvfb)
command -v xdotool >/dev/null || need+=(xdotool)
command -v dbus-run-session >/dev/null || need+=(dbus)
[ -x /usr/games/sol ] || need+=(aisleriot)
[ -x /usr/games/kpat ] || need+=(kpat)
if [ "${#need[@]}" -gt 0 ]; then
    export DEBIAN_FRONTEND=noninteractive
    apt-get update -qq
    apt-get install -y -qq "${need[@]}" >/dev/null
fi

dotnet build -c Release src/Ostrana.Desktop -v q -nologo >/dev/null
ostrana="$PWD/src/Ostrana.Desktop/bin/Release/net10.0/Ostrana.Desktop"

work="$(mktemp -d)"
# a display no other X server holds: a busy one would make Xvfb quit and every figure fail
n=60
while [ -e "/tmp/.X$n-lock" ] || [ -e "/tmp/.X11-unix/X$n" ]; do n=$((n + 1)); done
display=":$n"
Xvfb "$display" -screen 0 1280x720x24 -nolisten tcp >/dev/null 2>&1 &
xvfb_pid=$!
cleanup() { kill "$xvfb_pid" 2>/dev/null || true; rm -rf "$work"; }
trap cleanup EXIT
export DISPLAY="$display" XDG_RUNTIME_DIR="$work/runtime"
mkdir -m 700 "$XDG_RUNTIME_DIR"
sleep 1

hz="$(getconf CLK_TCK)"
ticks() { awk '{ print $14 + $15 }' "/proc/$1/stat" 2>/dev/null || echo 0; }
now_ms() { echo $(( $(date +%s%N) / 1000000 )); }
rss_mib() { awk '/VmRSS/ { printf "%.0f", $2 / 1024 }' "/proc/$1/status"; }
# percent of one core between two tick readings over a span in milliseconds
percent() { awk -v a="$1" -v b="$2" -v ms="$3" -v hz="$hz" 'BEGIN { printf "%.1f", (b - a) * 100000 / hz / ms }'; }

wait_visible() { # pid -> window id, once mapped
    local wid=""
    for _ in $(seq 2000); do
        wid="$(xdotool search --onlyvisible --pid "$1" 2>/dev/null | head -n 1 || true)"
        [ -n "$wid" ] && { echo "$wid"; return; }
        sleep 0.01
    done
    return 1
}

# CPU (process, X server) over a span of milliseconds while "$@" runs in the foreground (or sleeps)
cpu_during() {
    local pid="$1" ms="$2"; shift 2
    local p0 x0 t0 p1 x1 t1
    p0="$(ticks "$pid")"; x0="$(ticks "$xvfb_pid")"; t0="$(now_ms)"
    if [ "$#" -gt 0 ]; then "$@"; else sleep "$(awk -v ms="$ms" 'BEGIN { print ms / 1000 }')"; fi
    p1="$(ticks "$pid")"; x1="$(ticks "$xvfb_pid")"; t1="$(now_ms)"
    echo "$(percent "$p0" "$p1" $((t1 - t0))) $(percent "$((p0 + x0))" "$((p1 + x1))" $((t1 - t0)))"
}

drag() { # window, from x y, to x y: a card dragged back and forth for about 2.5 s
    local wid="$1" x0="$2" y0="$3" x1="$4" y1="$5" i
    xdotool mousemove --window "$wid" "$x0" "$y0" mousedown 1
    for i in $(seq 0 150); do
        local f=$(( i % 50 )); [ $(( i / 50 % 2 )) -eq 1 ] && f=$(( 50 - f ))
        xdotool mousemove --window "$wid" $(( x0 + (x1 - x0) * f / 50 )) $(( y0 + (y1 - y0) * f / 50 ))
        sleep 0.016
    done
    xdotool mouseup 1
}

peer() { # name, process name, drag from x y to x y, command...
    local name="$1" proc="$2" fx="$3" fy="$4" tx="$5" ty="$6"; shift 6
    local t0 pid wid start moving idle rss
    t0="$(now_ms)"
    "$@" >"$work/$name.log" 2>&1 &
    local launched=$!
    pid=""
    for _ in $(seq 2000); do pid="$(pgrep -n -x "$proc" || true)"; [ -n "$pid" ] && break; sleep 0.01; done
    [ -n "$pid" ] || { echo "$name did not start" >&2; kill "$launched" 2>/dev/null; return 1; }
    wid="$(wait_visible "$pid")" || { echo "$name showed no window" >&2; kill "$pid" 2>/dev/null; return 1; }
    start=$(( $(now_ms) - t0 ))
    sleep 2
    idle="$(cpu_during "$pid" 3000)"
    rss="$(rss_mib "$pid")"
    moving="$(cpu_during "$pid" 0 drag "$wid" "$fx" "$fy" "$tx" "$ty")"
    kill "$pid" 2>/dev/null || true
    wait "$launched" 2>/dev/null || true
    echo "$name $start - $moving $idle $rss"
}

# the "first-frame" milestone of a run writing its milestones to a log, once it is there
first_frame() {
    for _ in $(seq 500); do grep -q '^\[timings\] first-frame' "$1" && break; sleep 0.01; done
    awk '$2 == "first-frame" { print $3 }' "$1"
}

ostrana_first() { # a first-ever start: a new data folder; only the start is measured
    local data="$work/ostrana-first" pid first
    rm -rf "$data"
    OSTRANA_TIMINGS=1 "$ostrana" --data-dir "$data" --screenshot "$work/first.png" --at 9 >/dev/null 2>"$work/first.log" &
    pid=$!
    first="$(first_frame "$work/first.log")"
    kill "$pid" 2>/dev/null || true
    wait "$pid" 2>/dev/null || true
    [ -n "$first" ] || { echo "ostrana drew no first frame" >&2; return 1; }
    echo "ostrana-first $first - - - - - -"
}

ostrana_data="$work/ostrana-data"
ostrana_run() { # a returning player's start: the data folder the launch before it left
    local data="$ostrana_data" t0 pid wid visible first moving idle rss
    t0="$(now_ms)"
    OSTRANA_TIMINGS=1 "$ostrana" --data-dir "$data" --screenshot "$work/shot.png" --at 9 >/dev/null 2>"$work/ostrana.log" &
    pid=$!
    wid="$(wait_visible "$pid")" || { echo "ostrana showed no window" >&2; kill "$pid" 2>/dev/null; return 1; }
    visible=$(( $(now_ms) - t0 ))
    first="$(first_frame "$work/ostrana.log")"
    sleep 0.3
    moving="$(cpu_during "$pid" 2500)"
    sleep 3
    idle="$(cpu_during "$pid" 3000)"
    rss="$(rss_mib "$pid")"
    wait "$pid" 2>/dev/null || true
    echo "ostrana $first $visible $moving $idle $rss"
}

rows="$work/rows"
# a program that fails a round (no window found under heavy load) loses that round's row only
measure() { local row; if row="$("$@")"; then echo "$row" >>"$rows"; else echo "round $r: $1 ${2:-} left out" >&2; fi; }
# the launch that makes Ostrana's data folder, as the peers' settings are already there
"$ostrana" --data-dir "$ostrana_data" --screenshot "$work/shot.png" --at 3 >/dev/null 2>&1
for r in $(seq "$rounds"); do
    measure ostrana_first
    measure ostrana_run
    measure peer aisleriot sol 56 300 400 420 /usr/games/sol -v klondike
    measure peer kpat kpat 279 270 560 420 dbus-run-session -- /usr/games/kpat --gametype klondike
    echo "round $r of $rounds done" >&2
done

# columns: name start visible moving moving+X idle idle+X rss
awk -v rounds="$rounds" '
function median(name, col,    n, i, j, v, t) {
    n = 0
    for (i = 1; i <= NR_; i++) if (row_name[i] == name && row[i, col] != "-") v[++n] = row[i, col] + 0
    for (i = 1; i <= n; i++) for (j = i + 1; j <= n; j++) if (v[j] < v[i]) { t = v[i]; v[i] = v[j]; v[j] = t }
    return n == 0 ? -1 : (n % 2 ? v[(n + 1) / 2] : (v[n / 2] + v[n / 2 + 1]) / 2)
}
{ NR_++; row_name[NR_] = $1; for (c = 2; c <= NF; c++) row[NR_, c] = $c }
END {
    split("start moving moving+X idle idle+X rss", label, " ")
    split("2 4 5 6 7 8", col, " ")
    split("ms %core %core %core %core MiB", unit, " ")
    printf "%-10s %12s %12s %12s  %s\n", "figure", "ostrana", "aisleriot", "kpat", "ostrana / best peer"
    for (k = 1; k <= 6; k++) {
        o = median("ostrana", col[k]); a = median("aisleriot", col[k]); p = median("kpat", col[k])
        best = (a < p) ? a : p
        ratio = best > 0 ? sprintf("%.2fx", o / best) : "-"
        printf "%-10s %9.1f %-2s %9.1f %-2s %9.1f %-2s  %s\n", label[k], o, "", a, "", p, "", ratio " (" unit[k] ")"
    }
    a = median("aisleriot", 2); p = median("kpat", 2); best = (a < p) ? a : p; f = median("ostrana-first", 2)
    ratio = best > 0 ? sprintf("%.2fx", f / best) : "-"
    printf "ostrana first-ever start (a new data folder): median %.0f ms, %s the best peer\n", f, ratio
    printf "ostrana window visible: median %.0f ms; %d interleaved rounds\n", median("ostrana", 3), rounds
}' "$rows"
