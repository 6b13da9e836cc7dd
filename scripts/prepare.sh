# Sourced by ./run, ./test and the other scripts: finds the tools, and installs the Debian packages that are missing.

WINDOW_PACKAGES=(libx11-6 libxext6 libxcursor1 libxi6 libxfixes3 libxrandr2 libxss1 libxtst6 libdbus-1-3
  libgl1 libglx-mesa0 libgl1-mesa-dri)
DRIVING_PACKAGES=(xvfb xdotool xclip)
# The tests start a D-Bus session and a desktop keyring of their own.
SECRET_STORE_PACKAGES=(dbus-daemon gnome-keyring)

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1 TESTINGPLATFORM_TELEMETRY_OPTOUT=1

fail() {
  echo "$*" >&2
  exit 1
}

# Other systems name their packages differently, and a desktop has these libraries already.
need_packages() {
  command -v dpkg-query >/dev/null || return 0
  local package missing=() as_root=()
  for package in "$@"; do
    dpkg-query -W -f '${db:Status-Status}\n' "$package" 2>/dev/null | grep -x installed >/dev/null || missing+=("$package")
  done
  ((${#missing[@]})) || return 0

  echo "Installing ${missing[*]}"
  if ((EUID != 0)); then
    as_root=(sudo)
    [[ -t 0 ]] || as_root+=(--non-interactive)
  fi
  # One unreachable source fails the update, though the others may well have what is needed.
  "${as_root[@]}" apt-get update -qq || true
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -qq --no-install-recommends "${missing[@]}" >/dev/null ||
    fail "Some packages are missing. As root, run: apt-get update && apt-get install ${missing[*]}"
}

need_build_tools() {
  dotnet --version >/dev/null 2>&1 ||
    fail "The .NET 10 SDK is missing. Install dotnet-sdk-10.0: https://dotnet.microsoft.com/download/dotnet/10.0"
  command -v npm >/dev/null || need_packages nodejs npm
  command -v npm >/dev/null || fail "npm is missing; the build takes its fonts and icons from it. Install Node.js: https://nodejs.org"
}

# The program published for Linux is compiled to native code, which takes a C compiler and linker.
need_native_tools() {
  command -v clang >/dev/null || command -v gcc >/dev/null || need_packages clang
}

# Starts an X server of its own on a free display, and points DISPLAY at it. The caller ends $xvfb.
start_display() {
  local number
  exec {numbers}< <(exec Xvfb -displayfd 1 -screen 0 1600x900x24 -nolisten tcp -noreset 2>/dev/null)
  xvfb=$!
  read -r -t 30 -u "$numbers" number || fail "Xvfb did not start."
  export DISPLAY=:$number SDL_VIDEO_DRIVER=x11
}

# Repeats a command until it succeeds, for at most so many seconds.
within() {
  local deadline=$((SECONDS + $1))
  shift
  until "$@"; do
    ((SECONDS < deadline)) || return 1
    sleep 0.2
  done
}
