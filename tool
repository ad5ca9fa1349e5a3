#!/usr/bin/env bash
# The developer's commands: content check, gallery, bot, benchmark and more. See ./tool --help.
set -euo pipefail
root=$(cd "$(dirname "$0")" && pwd)
source "$root/tools/common.sh"

need_packages "${window_packages[@]}" "${font_packages[@]}"

# Contact sheets and rooms need only the bake, so they work while the game does not compile.
project=tools/Tool
[[ ${1:-} != sheet && ${1:-} != room ]] || project=tools/Bake
build $project

case ${1:-} in gallery | bench) need_screen ;; esac

# The benchmark runs as the game does, without the settings that Tool.csproj has for the bots.
[[ ${1:-} != bench ]] || export DOTNET_gcConcurrent=1 DOTNET_TieredPGO=1 DOTNET_GCgen0size=0
dotnet "$(program $project)" "$@"
