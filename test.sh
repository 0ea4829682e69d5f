#!/usr/bin/env bash
# Builds once with the analysers on, then runs the format check, the unit tests, the content check and the scenarios side by side.
# With --long, the day-long scenarios run too.
set -euo pipefail
cd "$(dirname "$0")"
source tools/scripts/prepare.sh

install_packages "${TEST_PACKAGES[@]}"
echo "Building..."
build Chimetown.slnx -p:Strict=true
publish tools/Workbench -p:Strict=true

logs=$(mktemp -d)
trap 'rm -rf "$logs"' EXIT
names=() jobs=()
start() {
  names+=("$1")
  "${@:2}" >"$logs/$1" 2>&1 &
  jobs+=($!)
}

export NO_BUILD=1
start format dotnet format whitespace --folder --verify-no-changes --exclude artifacts
start unit-tests dotnet test tests --configuration Release --no-build
start content ./workbench.sh check
start scenarios ./workbench.sh play --all "$@"

failed=()
for i in "${!jobs[@]}"; do
  wait "${jobs[i]}" || failed+=("${names[i]}")
  echo "== ${names[i]}"
  cat "$logs/${names[i]}"
done

if ((${#failed[@]})); then
  echo "FAILED: ${failed[*]}"
  exit 1
fi
echo "All passed."
