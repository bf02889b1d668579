# A private Xvfb on display :$NUM for the benchmark scripts (sourced); stopped when the script exits.
# An Xvfb already on that display is used as it is and left running.
export DISPLAY=:$NUM
XVFB_PID=
if ! xdpyinfo -display ":$NUM" >/dev/null 2>&1; then
    Xvfb ":$NUM" -screen 0 1280x2400x24 -nolisten tcp >/dev/null 2>&1 &
    XVFB_PID=$!
    for _ in $(seq 50); do xdpyinfo -display ":$NUM" >/dev/null 2>&1 && break; sleep 0.1; done
fi
cleanup() { [ -n "$XVFB_PID" ] && kill "$XVFB_PID" 2>/dev/null || true; }
trap cleanup EXIT
