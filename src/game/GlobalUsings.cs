global using static Hedgerow.Game.伤害_属性类型;
global using static Hedgerow.Game.伤害_弹药类型;
global using static Hedgerow.Game.伤害_攻击类型;
global using static Hedgerow.Game.单位_碰撞类型;
