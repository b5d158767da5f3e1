#!/usr/bin/env bash
# Retakes the README's pictures.
set -euo pipefail
cd "$(dirname "$0")"

shot() { ../../workbench.sh shot "$@"; }

shot 场景_关卡_前院白天 --level 食脑运动 --seconds 462 front-yard.png
shot 场景_关卡_前院黑夜 --level 全面进攻 --tap 阳光菇,小喷菇,大喷菇,忧郁菇,坚果墙,雷蘑菇 picker.png
shot 场景_关卡_后院白天 --level 机械风暴 --seconds 424 backyard.png
shot 场景_挑战_蘑菇派对 --level 蘑菇派对 --seconds 300 party.png
shot 场景_图鉴 --tap 僵尸,根除者僵尸机甲 almanac.png
