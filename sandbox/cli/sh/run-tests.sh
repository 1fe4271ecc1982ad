#!/usr/bin/env bash
# Runs every test project, one at a time, each in a process of its own; arguments go to each dotnet test.
# The scenarios run in parts, a process each. A disposed player's client leaves memory with its load context, so a
# part's peak is about what the tests running side by side hold.
set -uo pipefail
status=0
run() {
  dotnet test --no-build -c Release "$@"
  local code=$?
  [ "$code" -ne 0 ] && status=$code
  return 0
}
for project in analyzers desktop engine game net sandbox services; do
  run --project "tests/$project" "$@"
done
# The probe's checks force collections and unload clients while they run, so they have a part of their own.
parts=("Field" "Hud Lobby Items* Menus" "Probe" "Net Entry Quests Settings Startup Road")
rest=()
for part in "${parts[@]}"; do
  filter=()
  for name in $part; do
    filter+=(--filter-namespace "Ostrel.Scenarios.$name")
    rest+=(--filter-not-namespace "Ostrel.Scenarios.$name")
  done
  run --project tests/scenarios "${filter[@]}" "$@"
done
run --project tests/scenarios "${rest[@]}" "$@"
exit "$status"
