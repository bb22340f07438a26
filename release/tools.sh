#!/bin/sh
# Makes sure the commands a release step needs are there: each argument is COMMAND:DEBIAN_PACKAGE,
# or /A/FILE:DEBIAN_PACKAGE for a package that brings no command (headers, say).
# As root the missing packages are installed with apt-get; otherwise the missing ones are named
# and the step fails. Usage: release/tools.sh COMMAND:PACKAGE...
set -eu

missing=
for pair in "$@"; do
    case "$pair" in
        /*) [ -e "${pair%%:*}" ] || missing="$missing ${pair#*:}" ;;
        *) command -v "${pair%%:*}" >/dev/null 2>&1 || missing="$missing ${pair#*:}" ;;
    esac
done
[ -n "$missing" ] || exit 0
if [ "$(id -u)" -ne 0 ]; then
    echo "Missing tools; install these Debian packages:$missing" >&2
    exit 1
fi
echo "installing:$missing"
apt-get update -qq
# shellcheck disable=SC2086 # one word per package
DEBIAN_FRONTEND=noninteractive apt-get install -y -qq $missing >/dev/null
