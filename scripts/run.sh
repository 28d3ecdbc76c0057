#!/usr/bin/env bash
# Starts Mindvault, first installing what a fresh Debian machine lacks to show it, and publishing
# the program once (again only after a source changed). Every argument goes to the program:
#   bash scripts/run.sh --lang ru --seed 7
set -euo pipefail
cd "$(dirname "${BASH_SOURCE[0]}")/.."
source scripts/packages.sh

publish_program
exec out/mindvault "$@"
