#!/usr/bin/env bash
# Runs every test project, each in a process of its own; arguments go to each dotnet test.
# The unit projects run one at a time. The scenarios run in parts, a process each, and where a virtual display can
# be started the parts run side by side, each on a display of its own, so that one part's windows never take
# another's keys; the unit projects then run one after another on this display, beside the places that the parts
# share rather than in one of them. A disposed player's client leaves memory with its load context, so a part's peak
# is about what the tests running side by side inside it hold.
set -uo pipefail
# The namespace filters hold patterns for the test runner, not for the shell.
set -f
. "$(dirname "$0")/prepare.sh"
# The C library gives every thread that allocates a heap of its own, up to eight for each core, and keeps what is
# freed in each for its thread: a scenario process starts a thread for every client, and the heaps of clients long
# gone held over a gigabyte. Two heaps are enough for what the clients allocate natively.
export MALLOC_ARENA_MAX=${MALLOC_ARENA_MAX:-2}
status=0
logs=$(mktemp -d)

# Says plainly, on a line of its own beginning "crashed:", that what ran as the first argument died by a signal: which
# signal, the tests that were running on any of its threads (those of the namespaces the third argument begins), and
# where the evidence lies. Silent for a process that ended by itself. The second argument is its log, the fourth its
# evidence folder.
crash_report() {
  local what=$1 log=$2 tests=$3 folder=$4
  local code
  code=$(grep -oE 'non-success exit code: [0-9]+' "$log" | grep -oE '[0-9]+$' | tail -n 1)
  local reports=()
  [ -d "$folder" ] && mapfile -t reports < <(find "$folder" -name '*.crashreport.json')
  if [ "${code:-0}" -le 128 ] && [ "${#reports[@]}" -eq 0 ]; then
    return 0
  fi
  local signal="an unknown signal"
  if [ "${code:-0}" -gt 128 ]; then
    signal="signal $((code - 128)) ($(kill -l $((code - 128)) 2>/dev/null || echo "?"))"
  fi
  local running="none that the crash report names"
  if [ "${#reports[@]}" -gt 0 ]; then
    local names
    names=$(grep -ohE "\"method_name\": \"$tests[^\"(]*" "${reports[@]}" | sed -E 's/^"method_name": "//' | grep -v '<' | sort -u | paste -sd ' ' -)
    [ -n "$names" ] && running=$names
    echo "crashed: $what, by $signal, while these tests ran: $running; crash report and dump in $folder"
  else
    echo "crashed: $what, by $signal; no crash report was written (a process killed from outside writes none)"
  fi
}

# The user and system seconds of the children that the shell's "times" wrote to the file given, added up.
processor_seconds() {
  tail -n 1 "$1" | awk '{ for (i = 1; i <= NF; i++) { split($i, t, /[ms]/); s += t[1] * 60 + t[2] } }
    END { printf "%d", s + 0.5 }'
}

# The unit projects one after another; the last failure's code goes to the lane's file.
units() {
  local code=0
  for project in analyzers desktop engine game net sandbox services; do
    local evidence="artifacts/test-results/units-$project"
    rm -rf "$evidence"
    mkdir -p "$evidence"
    local crash
    mapfile -t crash < <(ostrel_crash_evidence "$evidence")
    local project_code=0
    env "${crash[@]}" dotnet test --no-build -c Release --project "tests/$project" "$@" 2>&1 | tee "$logs/unit-$project.log"
    project_code=${PIPESTATUS[0]}
    if [ "$project_code" -ne 0 ]; then
      code=$project_code
      crash_report "the unit project tests/$project" "$logs/unit-$project.log" "(Hearth|Ostrel)[A-Za-z.]*\\.Tests\\." "$evidence" | tee -a "$logs/crashes.txt"
      # A failure that was no crash leaves nothing to keep.
      rmdir "$evidence" 2>/dev/null
    else
      rm -rf "$evidence"
    fi
  done
  echo "$code" > "$logs/units.rc"
}

# The parts, the longest first, so that the short ones fill in beside the long ones at the end: the order is that of
# their times measured in a whole run (on a machine loaded to about 120, from about five minutes for the field's
# appearance classes down to under a minute for the probe; each part's line says when it began and ended), and a
# part that grows or shrinks a lot moves to its place in the list: a long part begun late is what the run waits for. A part lasts about as long as the longer of two: its window tests together, which take
# turns at its process's one real window, and its slowest class, whose tests run one after another. The probe's
# checks force collections and unload clients while they run, so they have a part of their own. A part names either
# namespaces or classes ("Field.AppearanceScenarios"), never both: a class named by a part is left out of the part
# that names its namespace. The field's, the conflicts' and the dungeons' window tests are too many for one part, so
# some of their classes have parts of their own. "*" stands for everything the named parts leave (the harvest, the
# weather, the widgets, the runes and the like), so a class of a new namespace lands there.
parts=("Field.AppearanceScenarios Field.PeerLookScenarios Field.WolfRespawnScenarios" "Field Water"
  "Net Entry Quests Settings Startup Road" "Pvp Infiltration Maps" "*" "Lobby Social Preview"
  "Economy Mail Rewards DailyRewards" "Effects" "Items* Missions" "Hud Menus" "Arena"
  "Dungeons.FieldBossScenarios Dungeons.PartyDungeonScenarios"
  "Field.AllianceFieldScenarios Field.PassRaiderScenarios Field.FieldTravelScenarios Field.ReturnToTownScenarios"
  "Tutorial Cutscenes" "Conflict" "Dungeons" "Conflict.ConflictPartyScenarios Conflict.RadarPingScenarios"
  "Progression" "Probe")
classes=()
for part in "${parts[@]}"; do
  for name in $part; do
    [[ "$name" == *.* ]] && classes+=("$name")
  done
done
filters=()
rest=()
for part in "${parts[@]}"; do
  filter=""
  for name in $part; do
    [ "$name" = "*" ] && continue
    if [[ "$name" == *.* ]]; then
      filter+=" --filter-class Ostrel.Scenarios.$name"
      rest+=(--filter-not-class "Ostrel.Scenarios.$name")
      continue
    fi
    filter+=" --filter-namespace Ostrel.Scenarios.$name"
    rest+=(--filter-not-namespace "Ostrel.Scenarios.$name")
    for class in "${classes[@]}"; do
      [ "${class%.*}" = "$name" ] && filter+=" --filter-not-class Ostrel.Scenarios.$class"
    done
  done
  filters+=("$filter")
done
for number in "${!parts[@]}"; do
  [ "${parts[$number]}" = "*" ] && filters[number]="${rest[*]}"
done

# Side by side: about a scenario process for every two and a half cores and every three and a half gigabytes, at
# least one. A part draws its window and runs its other tests beside it on two to three cores, and holds about two
# and a half gigabytes at its most; the rest is left to the tour and the unit projects. These take about a core
# while they last (their line says their processor time), so they run beside the places rather than in one of them,
# which would leave that place without a part for their two to three minutes.
jobs=${OSTREL_TEST_PARTS:-}
if [ -z "$jobs" ]; then
  cores=$(nproc 2>/dev/null || echo 4)
  memory=$(awk '/MemTotal/ { print int($2 / 1048576) }' /proc/meminfo 2>/dev/null || echo 8)
  jobs=$(( cores * 2 / 5 < memory * 2 / 7 ? cores * 2 / 5 : memory * 2 / 7 ))
  [ "$jobs" -lt 1 ] && jobs=1
fi
command -v xvfb-run >/dev/null 2>&1 || jobs=1

# With one place the scenarios would share this display with the unit projects' windows, so these go first.
if [ "$jobs" -gt 1 ]; then
  { units "$@" > "$logs/units.log" 2>&1; times > "$logs/units.times"
    echo "the unit projects ended after ${SECONDS}s, $(processor_seconds "$logs/units.times") s of processor time"; } &
  units_lane=$!
else
  units "$@"
fi
rm -f artifacts/test-results/part-*/tests.xml
part() {
  local number=$1
  local begun=$SECONDS
  shift
  local results="artifacts/test-results/part-$number"
  # Each test's time goes to the part's report, from which the classes' times are summed below.
  local report=(--results-directory "$results" --report-xunit-xml --report-xunit-xml-filename tests.xml)
  local evidence="$results/crashes"
  rm -rf "$evidence"
  mkdir -p "$evidence"
  local crash
  mapfile -t crash < <(ostrel_crash_evidence "$evidence")
  if [ "$jobs" -gt 1 ]; then
    ostrel_own_display env "${crash[@]}" dotnet test --no-build -c Release --project tests/scenarios "${report[@]}" "$@"
  else
    env "${crash[@]}" dotnet test --no-build -c Release --project tests/scenarios "${report[@]}" "$@"
  fi > "$logs/$number.log" 2>&1
  local code=$?
  # What the part's process and its display took of the processors (the only children of this subshell so far).
  times > "$logs/$number.times"
  # A run stopped from outside (the memory killer, say) can end with 0 without its report: its tests never ran.
  if [ "$code" -eq 0 ] && [ ! -s "$results/tests.xml" ]; then
    echo "scenario part $((number + 1)) ended without its report in $results" >> "$logs/$number.log"
    code=1
  fi
  echo "$code" > "$logs/$number.rc"
  echo "scenario part $((number + 1)) of ${#filters[@]} ended with $code after ${SECONDS}s, begun after ${begun}s," \
    "$(processor_seconds "$logs/$number.times") s of processor time"
  if [ "$code" -eq 0 ]; then
    rm -rf "$evidence"
  else
    crash_report "scenario part $((number + 1)) (${parts[$number]})" "$logs/$number.log" "Ostrel\\.Scenarios\\." "$evidence" \
      | tee -a "$logs/$number.log" "$logs/crashes.txt"
    rmdir "$evidence" 2>/dev/null
  fi
}
# The parts running, which the unit projects' lane is not one of.
running_parts() {
  jobs -rp | grep -cvx "${units_lane:-none}"
}
for number in "${!filters[@]}"; do
  while [ "$(running_parts)" -ge "$jobs" ]; do
    wait -n
  done
  # shellcheck disable=SC2086 # each filter is a list of options
  part "$number" ${filters[$number]} "$@" &
  # Each virtual display takes the first free number, and two started at once could both take the same one.
  [ "$jobs" -gt 1 ] && sleep 3
done
wait
# The unit projects' output, then the parts' in the order they were listed, each whole.
[ -f "$logs/units.log" ] && cat "$logs/units.log"
crashes=$(cat "$logs/crashes.txt" 2>/dev/null)
code=$(cat "$logs/units.rc" 2>/dev/null || echo 1)
[ "$code" -ne 0 ] && status=$code
for number in "${!filters[@]}"; do
  cat "$logs/$number.log"
  code=$(cat "$logs/$number.rc" 2>/dev/null || echo 1)
  [ "$code" -ne 0 ] && status=$code
done
rm -rf "$logs"
# Every process that died by a signal, again, after all the output.
[ -n "$crashes" ] && echo "$crashes"

# Each scenario class's time, the tests of the class added up, with the part it ran in, slowest first; the slowest
# ten again here. A test that plays in the window counts its wait for the window too.
classes=artifacts/test-results/classes.txt
mkdir -p artifacts/test-results
for number in "${!filters[@]}"; do
  file="artifacts/test-results/part-$number/tests.xml"
  [ -f "$file" ] || continue
  grep -oE '<test [^>]*>' "$file" \
    | awk -v part=$((number + 1)) '
        match($0, / type="[^"]*"/) { type = substr($0, RSTART + 7, RLENGTH - 8)
          if (match($0, / time="[0-9.]+"/)) s[type] += substr($0, RSTART + 7, RLENGTH - 8) }
        END { for (c in s) printf "%8.1f s  part %d  %s\n", s[c], part, c }'
done | sort -rn > "$classes"
if [ -s "$classes" ]; then
  echo "slowest scenario classes, a window test's wait for the window included (all in $classes):"
  head -n 10 "$classes"
fi
exit "$status"
