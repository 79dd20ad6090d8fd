# Sourced by the scripts that run the game in a real window under a private Xvfb server
# (docs/screenshots.sh, bench/window/measure.sh, bench/compare/run.sh).
#
#   with_display SCREEN "$0" "$@"   without a display, runs the script again under xvfb-run (SCREEN: WxHxDEPTH)
#   ensure_release FOLDER           publishes the release there (packaging/publish.sh) unless it holds the game
#   start_session                   makes the scratch folder $work and, on exit, ends the game whose pid
#                                   the script keeps in $pid and removes $work

with_display() {
    local screen=$1
    shift
    if [ -z "${DISPLAY:-}" ]; then
        exec xvfb-run -a -s "-screen 0 $screen" "$@"
    fi
}

ensure_release() {
    if [ ! -x "$1/klondike" ]; then
        "$(dirname "${BASH_SOURCE[0]}")/publish.sh" "$1" >/dev/null
    fi
}

start_session() {
    work=$(mktemp -d)
    pid=""
    trap end_session EXIT
}

end_session() {
    if [ -n "$pid" ] && kill -0 "$pid" 2>/dev/null; then kill "$pid"; wait "$pid" 2>/dev/null || true; fi
    rm -rf "$work"
}
