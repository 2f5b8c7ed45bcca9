#!/usr/bin/env bash
# Measures a selection of benchmarks on an earlier commit and on the work tree, launch by launch in turn, so both
# see the same machine state. The earlier commit is exported next to the work tree's bench/ (the benchmarks as
# they are now, run against the code as it was), kept for the next comparison.
#
#   bench/compare-commit.sh COMMIT LAUNCHES FILTER...
#   bench/compare-commit.sh 35c904e 5 '*BusiestLevel*'
#
# Each launch leaves its table in BenchmarkDotNet.Artifacts/compare/<launch>-{before,after}.md; the summary at
# the end lists every launch's medians side by side.
set -euo pipefail
cd "$(dirname "$0")/.."
if [ $# -lt 3 ]; then
  echo "usage: bench/compare-commit.sh COMMIT LAUNCHES FILTER..." >&2
  exit 2
fi

commit=$(git rev-parse --short "$1")
launches=$2
shift 2
before="${TMPDIR:-/tmp}/emberwings-bench-$commit"
out=BenchmarkDotNet.Artifacts/compare
mkdir -p "$out"

if [ ! -d "$before" ]; then
  mkdir -p "$before"
  git archive "$commit" | tar -x -C "$before"
fi

# The benchmarks of the work tree, over the code of the commit.
find "$before/bench" -mindepth 1 -maxdepth 1 ! -name bin ! -name obj -exec rm -rf {} +
find bench -mindepth 1 -maxdepth 1 ! -name bin ! -name obj -exec cp -r {} "$before/bench/" \;
dotnet build "$before/bench/Bench.csproj" -c Release >/dev/null

dotnet build bench/Bench.csproj -c Release >/dev/null
for launch in $(seq 1 "$launches"); do
  echo "// launch $launch of $launches: $commit, then the work tree (load: $(cut -d' ' -f1-3 /proc/loadavg))"
  (cd "$before" && dotnet run -c Release --no-build --project bench -- --filter "$@" --launches 1 >/dev/null)
  cp "$before/BenchmarkDotNet.Artifacts/launches.md" "$out/$launch-before.md"
  dotnet run -c Release --no-build --project bench -- --filter "$@" --launches 1 >/dev/null
  cp BenchmarkDotNet.Artifacts/launches.md "$out/$launch-after.md"
done

for launch in $(seq 1 "$launches"); do
  echo "## launch $launch"
  echo "before ($commit):"
  grep '^| [A-Z]' "$out/$launch-before.md" | grep -v '^| Benchmark'
  echo "after:"
  grep '^| [A-Z]' "$out/$launch-after.md" | grep -v '^| Benchmark'
done
