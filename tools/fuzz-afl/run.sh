#!/usr/bin/env bash
# Coverage-guided fuzzing of the readers with afl++ and SharpFuzz. Needs Debian's afl++ (apt-get install -y afl++)
# and the SharpFuzz instrumenter (dotnet tool install -g SharpFuzz.CommandLine --version 2.3.0).
#   bash tools/fuzz-afl/run.sh [EXECUTIONS] [READER...]   (default: 100000 executions for every reader)
# Findings, if any, are under $OUT/findings/READER/default/crashes (OUT defaults to a fresh temporary folder).
set -euo pipefail
cd "$(dirname "$0")/../.."

executions=${1:-100000}
shift || true
out=${OUT:-$(mktemp -d -t brickfall-afl-XXXXXX)}
mkdir -p "$out"
# A global .NET tool lands in ~/.dotnet/tools, which is not always on the PATH.
export PATH="$PATH:$HOME/.dotnet/tools"
plain="$out/plain"
app="$out/app"

dotnet publish tools/fuzz-afl -c Release -o "$plain" >"$out/publish.log"
# The readers' seeds come from the game's content, which a program outside the checkout finds only beside itself.
ln -s "$PWD/content" "$plain/content"
cp -r "$plain" "$app"
# The game's readers and the YAML parser under them report the paths an input takes; the rest stays as it is.
# Instrumented code runs only under afl-fuzz, so the seeds are written by the plain copy.
for assembly in Brickfall.Engine.dll Brickfall.dll YamlDotNet.dll; do
  sharpfuzz "$app/$assembly" >/dev/null
done

readers=("$@")
if [ ${#readers[@]} -eq 0 ]; then
  readers=(templates shapes level-list texts preferences window-placement wav ogg fonts command-line)
fi

export AFL_SKIP_CPUFREQ=1 AFL_I_DONT_CARE_ABOUT_MISSING_CRASHES=1 AFL_NO_UI=1 AFL_SKIP_BIN_CHECK=1
status=0
for reader in "${readers[@]}"; do
  seeds="$out/seeds/$reader"
  dotnet "$plain/Brickfall.Fuzz.Afl.dll" --seeds "$reader" "$seeds"
  findings="$out/findings/$reader"
  mkdir -p "$out/findings"
  afl-fuzz -i "$seeds" -o "$findings" -E "$executions" -t 10000 -m none -- dotnet "$app/Brickfall.Fuzz.Afl.dll" "$reader" >"$out/$reader.log" 2>&1 || true
  stats="$findings/default/fuzzer_stats"
  done_execs=$(awk -F: '/^execs_done/ {gsub(/ /,"",$2); print $2}' "$stats" 2>/dev/null || echo 0)
  crashes=$(find "$findings/default/crashes" -type f -name 'id:*' 2>/dev/null | wc -l)
  hangs=$(find "$findings/default/hangs" -type f -name 'id:*' 2>/dev/null | wc -l)
  paths=$(awk -F: '/^corpus_count/ {gsub(/ /,"",$2); print $2}' "$stats" 2>/dev/null || echo 0)
  echo "{\"tool\":\"afl\",\"reader\":\"$reader\",\"executions\":${done_execs:-0},\"paths\":${paths:-0},\"crashes\":$crashes,\"hangs\":$hangs,\"findings\":\"$findings\"}"
  [ "$crashes" -eq 0 ] && [ "$hangs" -eq 0 ] || status=1
done
exit $status
