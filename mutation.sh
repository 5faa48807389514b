#!/usr/bin/env bash
# Mutation testing: ./mutation.sh [folder] [extra Stryker options, such as --mutate 'Board/GameBoard.Gravity.cs']
# Mutates the C# files under one folder of src (default: all of src/Sugarplum.Game/Board) and runs the folder's
# project tests against each mutant. Reports land in artifacts/mutation/<folder>, which git ignores.
set -euo pipefail
cd "$(dirname "$0")"

folder="${1:-src/Sugarplum.Game/Board}"
shift || true
folder="${folder%/}"

project_dir=$(echo "$folder" | cut -d/ -f1-2)
project_name=$(basename "$project_dir")
if [ "$(echo "$folder" | cut -d/ -f1)" != "src" ] || [ ! -f "$project_dir/$project_name.csproj" ]; then
  echo "usage: $0 src/<Project>[/<folder>] [Stryker options]" >&2
  exit 2
fi
test_dir="tests/$project_name.Tests"
if [ ! -f "$test_dir/$project_name.Tests.csproj" ]; then
  echo "no test project at $test_dir" >&2
  exit 2
fi

inner="${folder#"$project_dir"}"
pattern="${inner#/}"
pattern="${pattern:+$pattern/}**/*.cs"
root="$PWD"
report="$root/artifacts/mutation/$(echo "$folder" | tr '/' '_')"

dotnet tool restore >/dev/null
# Run from the test project, so Stryker takes it and the project it references rather than the whole solution.
cd "$test_dir"
# Files given with --mutate (a batch of a large folder) stand in for the folder's own pattern.
mutate=(--mutate "$pattern")
for option in "$@"; do
  if [ "$option" = "--mutate" ] || [ "$option" = "-m" ]; then
    mutate=()
  fi
done
dotnet stryker \
  --config-file "$root/stryker-config.json" \
  --project "$project_name.csproj" \
  "${mutate[@]}" \
  --output "$report" \
  "$@"
echo "Report: ${report#"$root"/}/reports/mutation-report.html"
