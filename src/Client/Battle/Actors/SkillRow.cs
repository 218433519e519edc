global using SkillRow = Ironlark.Client.zelTableSkillBase.Skill;
