# A display and a sound server of our own, so that tests disturb neither the desktop nor each other.
# Sourced after setup.sh, with $scratch set to an empty folder.

servers=()

stop_servers() {
  [ ${#servers[@]} -gt 0 ] || return 0
  kill "${servers[@]}" 2>/dev/null || true
  wait "${servers[@]}" 2>/dev/null || true
}

# await NAME COMMAND...: waits until the command succeeds.
await() {
  local name=$1
  shift
  for _ in {1..300}; do
    "$@" >/dev/null 2>&1 && return 0
    sleep 0.1
  done
  cat "$scratch/$name.log" >&2
  die "$name did not start"
}

# TEST_SCREEN is the file that holds the display's pixels. It also tells the tests that the servers are ours.
start_display() {
  Xvfb -displayfd 3 -screen 0 1920x1080x24 -fbdir "$scratch" -nolisten tcp -noreset \
    3>"$scratch/display" >"$scratch/Xvfb.log" 2>&1 &
  servers+=($!)
  await Xvfb test -s "$scratch/display"
  DISPLAY=:$(<"$scratch/display")
  export DISPLAY TEST_SCREEN=$scratch/Xvfb_screen0
  unset WAYLAND_DISPLAY XMODIFIERS
}

# Two null sinks are the headphones and the room; the microphone hears the room.
# As on any desktop, a placeholder steps in when the last sink goes.
start_sound() {
  local sink="module-null-sink format=float32le rate=48000 norewinds=1"
  export PULSE_SERVER=unix:$scratch/sound SDL_AUDIO_DRIVER=pulseaudio
  HOME=$scratch XDG_CONFIG_HOME=$scratch XDG_RUNTIME_DIR=$scratch DBUS_SESSION_BUS_ADDRESS=disabled: \
    pulseaudio -n --daemonize=no --exit-idle-time=-1 --use-pid-file=no --disable-shm \
    -L "module-native-protocol-unix socket=$scratch/sound auth-anonymous=1" \
    -L "$sink sink_name=headphones channels=2 sink_properties=device.description=Headphones" \
    -L "$sink sink_name=room channels=1 sink_properties=device.description=Room" \
    -L "module-remap-source source_name=microphone master=room.monitor source_properties=device.description=Microphone" \
    -L module-always-sink >"$scratch/pulseaudio.log" 2>&1 &
  servers+=($!)
  await pulseaudio pactl set-default-source microphone
  pactl set-default-sink headphones
}
