#!/usr/bin/env bash
# The developer's tool: scenarios, pictures, the content check and the benchmark. See --help.
set -euo pipefail
top=$(cd "$(dirname "$0")" && pwd)
source "$top/tools/scripts/prepare.sh"

install_packages "${TEST_PACKAGES[@]}"
[[ -n ${NO_BUILD:-} ]] || publish "$top/tools/Workbench"
exec dotnet "$(program Workbench)" "$@"
