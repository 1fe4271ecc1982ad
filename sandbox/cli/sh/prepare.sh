# Shared by ./run, ./test and ./dev: installs the system packages that the window, the fonts, the tests' call tracer and the
# screenshots need, saying so first, and finds a display (a virtual one when there is none).
# Only Debian-like systems are handled here; elsewhere the packages are the user's to install.

OSTREL_PACKAGES="xvfb xauth libgl1 libgl1-mesa-dri libglx-mesa0 libxi6 libxcursor1 libxrandr2 libxinerama1 fonts-nanum xdotool strace"

ostrel_install_packages() {
  command -v dpkg-query >/dev/null 2>&1 && command -v apt-get >/dev/null 2>&1 || return 0
  local missing=""
  for p in $OSTREL_PACKAGES; do
    dpkg-query -W -f='${Status}' "$p" 2>/dev/null | grep -q "install ok installed" || missing="$missing $p"
  done
  [ -z "$missing" ] && return 0
  echo "Installing system packages:$missing"
  local sudo=""
  [ "$(id -u)" -ne 0 ] && sudo="sudo"
  $sudo apt-get update -qq >/dev/null
  DEBIAN_FRONTEND=noninteractive $sudo apt-get install -y -qq $missing >/dev/null
}

ostrel_check_dotnet() {
  if ! command -v dotnet >/dev/null 2>&1; then
    echo "The .NET SDK (10 or later) is needed: https://dot.net" >&2
    exit 1
  fi
}

# Runs the rest of the command line, under a virtual display when there is no display. Without -noreset the
# virtual display resets whenever its last window closes and turns connections away meanwhile, so a window opened
# right after another closed (a client started again, the next window test) would sometimes find no display.
ostrel_with_display() {
  if [ -n "${DISPLAY:-}" ] || [ "$(uname)" = "Darwin" ]; then
    "$@"
  else
    ostrel_own_display "$@"
  fi
}

# Runs the rest of the command line on a virtual display of its own, whatever display there is, so that its windows
# take no other program's keys. Each takes the first free display number.
ostrel_own_display() {
  xvfb-run -a -s "-screen 0 1920x1080x24 -noreset" "$@"
}

# The settings, one a line, under which a .NET process that dies by a signal writes the runtime's crash report (every
# thread's native and managed stack, as JSON) and a small dump into the folder given (below the current one), which
# the caller keeps until what ran there passes again.
ostrel_crash_evidence() {
  printf '%s\n' DOTNET_DbgEnableMiniDump=1 DOTNET_DbgMiniDumpType=1 DOTNET_EnableCrashReport=1 "DOTNET_DbgMiniDumpName=$PWD/$1/%p.dmp"
}

# The settings, one a line, under which the tour runs. Each of its players is a fresh client in a load context of its
# own, as in the scenarios, so the runtime compiles the game's code again for each: without the profiling tier (which
# the scenario project leaves out too) a method goes from its quick first compile straight to its optimised one.
ostrel_tour_settings() {
  printf '%s\n' DOTNET_TieredPGO=0
}

# Each failed test of the test log given, once, by name, with the first lines of what it said (its stack left out),
# for a reader who has only the tail of a run.
ostrel_failures() {
  awk '/^failed [^ ]+ \(/ { telling = !seen[$2]++; if (telling) { print "failed " $2; said = 0 } next }
    telling && /^  from / { next }
    telling && /^  / && !/^    at / && said < 4 { print; said++; next }
    { telling = 0 }' "$1" 2>/dev/null
}

# The content and every project, built optimised: the scenarios step thousands of frames.
ostrel_build_all() {
  dotnet build sandbox/cli -c Release -v quiet -nologo -clp:ErrorsOnly \
    && dotnet artifacts/build/bin/Ostrel.Cli/release/ostrel-cli.dll content --quiet \
    && dotnet build Ostrel.slnx -c Release -v quiet -nologo -clp:ErrorsOnly
}
