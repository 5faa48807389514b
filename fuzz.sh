#!/usr/bin/env bash
# Fuzzes the game's readers with libFuzzer through SharpFuzz: builds the libFuzzer bridge with clang, publishes
# tests/Sugarplum.Fuzz, instruments our own assemblies, and runs each reader named (all by default) in parallel,
# niced, from its seed corpus in tests/Sugarplum.Fuzz/Corpus. Needs clang with libFuzzer (Debian: apt-get install
# clang libclang-rt-14-dev).
#
#   ./fuzz.sh                          a million runs of every reader
#   ./fuzz.sh --runs 20000 level       20000 runs of the level reader only
#   ./fuzz.sh --replay level FILE      feeds one input to a reader outside libFuzzer (to see a crash's exception)
#
# Each reader's log, the inputs it found interesting and any crash (crash-*, timeout-*) go to artifacts/fuzz/READER/.
# An input that takes over 1 s is a hang; one after which the reader's process holds over 2 GiB is a crash too.
set -euo pipefail
cd "$(dirname "$0")"

runs=1000000
if [ "${1:-}" = "--runs" ]; then runs=$2; shift 2; fi
out="$PWD/artifacts/fuzz"
# Each run builds its own copy, so a run may start while another goes on.
bin="$out/bin/$$"

build() {
  mkdir -p "$out"
  clang -O2 -g -fsanitize=fuzzer tests/Sugarplum.Fuzz/Bridge/libfuzzer-bridge.c -o "$out/libfuzzer-bridge"
  dotnet publish tests/Sugarplum.Fuzz -c Release -o "$bin" --nologo -v quiet
  dotnet tool restore >/dev/null
  for assembly in Sugarplum.Engine.dll Sugarplum.Game.dll Sugarplum.dll; do
    dotnet tool run sharpfuzz "$bin/$assembly" >/dev/null
  done
}

if [ "${1:-}" = "--replay" ]; then
  build
  exec dotnet "$bin/Sugarplum.Fuzz.dll" "$2" "$3"
fi

readers=("$@")
[ ${#readers[@]} -gt 0 ] || readers=(level configuration story preferences commandline)
build

for reader in "${readers[@]}"; do
  seeds="$PWD/tests/Sugarplum.Fuzz/Corpus/$reader"
  [ -d "$seeds" ] || { echo "No seed corpus for '$reader' at $seeds"; exit 2; }
  work="$out/$reader"
  mkdir -p "$work/corpus"
  (
    cd "$work"
    SUGARPLUM_FUZZ_COMMAND="exec dotnet '$bin/Sugarplum.Fuzz.dll' $reader" SUGARPLUM_FUZZ_SEEDS="$seeds" \
      nice -n 10 "$out/libfuzzer-bridge" -runs="$runs" -timeout=1 -max_len=65536 -print_final_stats=1 \
        -artifact_prefix="$work/" "$work/corpus" "$seeds" > "$work/log.txt" 2>&1
    echo "$reader: exit $?"
  ) &
done
wait
for reader in "${readers[@]}"; do
  work="$out/$reader"
  echo "$reader: $(grep -Eo 'stat::number_of_executed_units: *[0-9]+' "$work/log.txt" | grep -Eo '[0-9]+$' || echo '?') runs," \
    "$(find "$work" -maxdepth 1 -name 'crash-*' -o -maxdepth 1 -name 'timeout-*' | wc -l) crashes or hangs kept in $work"
done
